/*
 * Synthesises one sentence by two routes, a direct call and a pair of queues, and reports the
 * median wait and the median longest frame of each. Measure sends a request and then steps the
 * engine until the callback has run, timing each step.
 */
using System.Diagnostics;
using Corvane.Engine;
using Corvane.Speech;
using Corvane.Testing;

namespace Corvane.Benchmarks;

/// <summary>How long a sentence takes to synthesise, and the longest frame meanwhile.</summary>
public sealed class SpeechFrames : IScenario
{
    private const int Rounds = 9;
    private const string Sentence = "你好，欢迎来到游乐场。Race you to the top of the tower!";

    public void Run(TextWriter report)
    {
        using var engine = new EngineTest();
        var speech = XFTTS.Instance;
        Report("native library", done => speech.GetAudio(Sentence, done, audio_name: "native"));
        Report("host application", done =>
        {
            speech.tmpDownloadQueue.Enqueue($"{Sentence}|voice|50|50|host");
            speech.tmpCallbackQueue.Enqueue(done);
        });

        void Report(string path, Action<Action<AudioClip?>> request)
        {
            // The list makes each round run once; a lazy query would synthesise everything again
            // for the second median. The medians are picked separately, so they can come from
            // different rounds.
            var rounds = Enumerable.Range(0, Rounds).Select(_ => Measure(engine, request)).ToList();
            var wait = rounds.Select(round => round.Wait).Order().ElementAt(Rounds / 2);
            var frame = rounds.Select(round => round.LongestFrame).Order().ElementAt(Rounds / 2);
            report.WriteLine($"{path}: the clip after {wait:F0} ms, the longest frame {frame:F1} ms (medians of {Rounds})");
        }
    }

    private static (double Wait, double LongestFrame) Measure(EngineTest engine, Action<Action<AudioClip?>> request)
    {
        var whole = Stopwatch.StartNew();
        var (isAnswered, hasClip) = (false, false);
        request(clip => (isAnswered, hasClip) = (true, clip is not null));

        // The request runs on the calling thread, so its own time counts as the first frame. If it
        // takes 12 ms and no later step exceeds 3 ms, the longest frame is 12 ms.
        var longest = whole.Elapsed.TotalMilliseconds;
        while (!isAnswered)
        {
            // The sleep is part of the total wait but is kept out of the frame's time.
            Thread.Sleep(5);
            var frame = Stopwatch.StartNew();
            engine.Step(seconds: 0.005);
            longest = Math.Max(longest, frame.Elapsed.TotalMilliseconds);
        }

        // A null clip also ends the loop, and is reported here with the log.
        return hasClip ? (whole.Elapsed.TotalMilliseconds, longest) : throw new InvalidOperationException($"{engine.Log}");
    }
}
