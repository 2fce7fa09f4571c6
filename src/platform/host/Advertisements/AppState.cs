namespace Corvane.Host;

/// <summary>Where the application is, as the advertisement layer sees it.</summary>
public enum AppState
{
    Background,
    Foreground,
}
