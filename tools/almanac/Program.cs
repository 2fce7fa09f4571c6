/*
 * Writes the lunar tables to the one path given, generating them in full before the file is
 * touched.
 */
using Corvane.Almanac.Tool;

if (args is not [var path] || path.StartsWith('-'))
{
    Console.Error.WriteLine("Usage: dotnet run --project tools/almanac -- src/client/services/Calendar/LunarTables.bin");
    return 2;
}

File.WriteAllBytes(path, LunarTableFile.Generate());
Console.WriteLine($"Wrote the lunar years {LunarTableFile.FirstYear} to {LunarTableFile.LastYear} to {path}.");
return 0;
