/*
 * Synthesises three sounds from fading waves and noise, each on a Track of its own, and encodes
 * the short ones as WAV and the chimes as MP3.
 */
using static Corvane.Art.Tool.Track;

namespace Corvane.Art.Tool;

/// <summary>A step on grass, a jump, and the wind chimes that hang in the playground.</summary>
internal sealed class SoundEffects : IArtwork
{
    public IEnumerable<(string, byte[])> Make() =>
    [
        ("res/Sound/Step.wav", Step().ToWav()),
        ("res/Sound/Jump.wav", Jump().ToWav()),
        ("res/Sound/Chimes.mp3", Chimes().ToMp3()),
    ];

    private static Track Step()
    {
        // The fixed seed makes the noise repeatable. The rustle moves 0.3 of the way to each new
        // random value, which softens the noise but makes the result depend on the order of calls.
        var (noise, rustle) = (new Random(1), 0.0);
        return new Track(0.14)
            .Add(0, 0.14, time => Math.Exp(-45 * time) * Sine(110 - 200 * time, time))
            .Add(0, 0.14, time => 2 * Math.Exp(-30 * time) * (rustle += 0.3 * (noise.NextDouble() - 0.5 - rustle)));
    }

    private static Track Jump() => new Track(0.25).Add(0, 0.25, time =>
    {
        // Climbs from 260 to 260 + 900 * 0.25 = 485 by the end.
        var hertz = 260 + 900 * time;
        return Math.Exp(-9 * time) * (Sine(hertz, time) + 0.2 * Sine(2 * hertz, time));
    });

    private static Track Chimes()
    {
        (double Start, int Note)[] strikes = [(0, 24), (0.35, 31), (0.6, 28), (1.5, 33), (1.75, 26), (2.7, 31), (3.1, 24)];
        // The last strike ends at 3.1 + 2.8 = 5.9, just within the track.
        var track = new Track(6);
        foreach (var (start, note) in strikes)
        {
            // A struck tube also rings, briefly, at 2.76 times its pitch.
            track.Add(start, 2.8, time =>
                Math.Exp(-1.8 * time) * Sine(Hertz(note), time) + 0.3 * Math.Exp(-6 * time) * Sine(2.76 * Hertz(note), time));
        }

        return track;
    }
}
