/*
 * Composes a short looping tune and yields it as one MP3. Make lays three layers over a single
 * Track: a bass note held through each bar, the plucked tune, and a quieter accompaniment from the
 * chord's upper notes.
 */
using static Corvane.Art.Tool.Track;

namespace Corvane.Art.Tool;

/// <summary>Eight easy-going bars for a thumb piano and a soft bass.</summary>
internal sealed class Music : IArtwork
{
    private const double Quaver = 0.32;
    /// <summary>
    /// Notes may be negative, so silence needs a value far outside their range.
    /// </summary>
    private const int Rest = int.MinValue;

    private static readonly (int[] Chord, int[] Tune)[] Bars =
    [
        ([-12, -5, 4], [16, Rest, 19, Rest, 21, 19, 16, Rest]),
        ([-15, -8, 0], [12, Rest, 16, Rest, 14, 12, 9, Rest]),
        ([-19, -7, -3], [9, 12, 14, Rest, 12, Rest, 21, Rest]),
        ([-17, -5, -1], [19, Rest, Rest, 16, 14, Rest, Rest, Rest]),
        ([-12, -5, 4], [16, Rest, 19, Rest, 24, 21, 19, Rest]),
        ([-15, -8, 0], [21, Rest, 16, Rest, 19, 16, 12, Rest]),
        ([-17, -5, -1], [14, 16, 14, Rest, 7, Rest, 11, Rest]),
        ([-12, -5, 4], [12, Rest, Rest, Rest, Rest, Rest, Rest, Rest]),
    ];

    public IEnumerable<(string, byte[])> Make()
    {
        var track = new Track(Bars.Length * 8 * Quaver);
        foreach (var (bar, (chord, tune)) in Bars.Index())
        {
            var start = bar * 8 * Quaver;
            track.Add(start, 8 * Quaver, time => 0.5 * Math.Exp(-1.6 * time) * Sine(Hertz(chord[0]), time));
            // The accompaniment plays on odd beats: for 1, 3, 5 and 7, beat / 2 % 2 gives 0, 1, 0,
            // 1, so chord[1] and chord[2] alternate.
            foreach (var (beat, note) in tune.Index())
            {
                if (note != Rest)
                    Pluck(track, start + beat * Quaver, note, 0.6);

                // The last bar dies away, which hides the short gap that MP3 leaves in a loop.
                if (beat % 2 == 1 && (bar < Bars.Length - 1 || beat < 4))
                    Pluck(track, start + beat * Quaver, chord[1 + beat / 2 % 2], 0.3);
            }
        }

        yield return ("res/Sound/Music.mp3", track.ToMp3());
    }

    /// <summary>
    /// The overtone's decay multiplies the note's, so it fades at 3.5 + 14 = 17.5 a second. By 1.5
    /// seconds the note itself is down to about 0.5%, so its end is hardly heard.
    /// </summary>
    private static void Pluck(Track track, double start, int note, double strength) =>
        track.Add(start, 1.5, time => strength * Math.Exp(-3.5 * time)
            * (Sine(Hertz(note), time) + 0.25 * Math.Exp(-14 * time) * Sine(4 * Hertz(note), time)));
}
