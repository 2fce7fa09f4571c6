namespace Corvane.Speech;

/// <summary>Whether an exchange is under way.</summary>
public enum ServiceStatus
{
    Running,
    Stopping,
    Stopped,
    InnerStop,
}
