using System.Globalization;

namespace Corvane.Host;

/// <summary>How a text is spoken. Each value runs from 0 to 100, and 50 is ordinary.</summary>
public readonly record struct Prosody(int Speed, int Pitch, int Volume)
{
    private const int Ordinary = 50;

    /// <summary>A value out of range counts as the nearest end, and one that is no number as ordinary.</summary>
    public static Prosody Parse(string? speed, string? pitch, string? volume) => new(Level(speed), Level(pitch), Level(volume));

    private static int Level(string? text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var level) ? Math.Clamp(level, 0, 100) : Ordinary;
}
