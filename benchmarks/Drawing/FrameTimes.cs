using System.Diagnostics;

namespace Corvane.Benchmarks;

/// <summary>Times rival frames in short turns, so that whatever else the machine is doing hits them alike.</summary>
internal static class FrameTimes
{
    private const int Turns = 12;
    private const int FramesInTurn = 15;

    /// <summary>The median milliseconds of each frame.</summary>
    public static double[] Of(params Action[] frames)
    {
        var times = Array.ConvertAll(frames, _ => new List<double>());
        for (var turn = 0; turn < Turns * frames.Length; turn++)
        {
            var rival = turn % frames.Length;
            frames[rival]();
            for (var i = 0; i < FramesInTurn; i++)
                times[rival].Add(Time(frames[rival]));
        }
        return Array.ConvertAll(times, Median);
    }

    public static double Time(Action frame)
    {
        var start = Stopwatch.GetTimestamp();
        frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Median(List<double> times) => times.Order().ElementAt(times.Count / 2);
}
