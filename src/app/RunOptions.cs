namespace Corvane.App;

/// <summary>What the user has asked of one run of the client.</summary>
internal sealed record RunOptions(
    string Content,
    string Data,
    string? SettingsFile,
    Platform Platform,
    bool Headless,
    int? Frames,
    string? Screenshot);
