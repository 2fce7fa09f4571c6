/*
 * Passes the arguments on and returns the process's exit status.
 */
using Corvane.App;

return CommandLine.Run(args);
