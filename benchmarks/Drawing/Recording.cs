/*
 * Compares three kinds of playground frame over seven turns: a plain one, one with an extra draw
 * and read-back, and one while ReplayCam records. The kinds alternate within a turn so that drift
 * in the machine's speed touches them alike, and the report gives the median of the seven medians.
 * Afterwards one recording runs for a minute of real time while memory is sampled.
 */
using System.Diagnostics;
using Corvane.Client;
using Corvane.Engine;
using Corvane.Harness;

namespace Corvane.Benchmarks;

/// <summary>What a video of the playground at 1280 by 720 costs the main thread, and the memory over a minute of it.</summary>
public sealed class Recording : IScenario
{
    public void Run(TextWriter report)
    {
        using var client = DrawingPlayground.Enter();
        using var window = new TestWindow(1280, 720);
        var (camera, target) = (Camera.RequireMain(), new RenderTexture(1280, 720));
        var video = camera.SceneObject.GetOrAddComponent<ReplayCam>();
        (video.cam, video.audioListener) = (camera, AudioListener.Current);

        // Each frame is a thirtieth of a second, so each is due to be recorded.
        void Frame() => client.Step(seconds: 1.0 / 30);
        double Measure(Action frame) => FrameTimes.Median([.. Enumerable.Range(0, 20).Select(_ => FrameTimes.Time(frame))]);
        var (plain, twice, recording) = (new List<double>(), new List<double>(), new List<double>());
        for (var turn = 0; turn < 7; turn++)
        {
            plain.Add(Measure(Frame));
            twice.Add(Measure(() =>
            {
                Frame();
                camera.Render(target);
                target.ReadBack();
            }));
            video.StartRecording();
            recording.Add(Measure(Frame));
            // Finishing lies outside the measurement, and it must end before the next turn, whose
            // plain frames would otherwise be recorded too.
            Finish(client, video);
        }

        report.WriteLine($"a frame: {FrameTimes.Median(plain):F1} ms");
        report.WriteLine($"with one more draw and its read-back: {FrameTimes.Median(twice):F1} ms");
        report.WriteLine($"while recording: {FrameTimes.Median(recording):F1} ms");
        RecordAMinute(client, video, report);
    }

    private static void RecordAMinute(ClientTest client, ReplayCam video, TextWriter report)
    {
        video.StartRecording();
        var watch = Stopwatch.StartNew();
        for (var (due, last) = (10, 0.0); due <= 60; due += 10)
        {
            while (watch.Elapsed.TotalSeconds is var now && now < due)
            {
                // Steps by the real time that has passed, so game time keeps pace with the watch:
                // from 2.00 s to 2.02 s it steps 0.02 s.
                client.Step(seconds: now - last);
                last = now;
            }
            // Forces a collection first, so the managed figure leaves out garbage; the shift by 20
            // turns bytes into units of 1,048,576.
            report.WriteLine(
                $"after {due} s: {GC.GetTotalMemory(true) >> 20} MB managed, {Environment.WorkingSet >> 20} MB resident");
        }
        report.WriteLine($"finishing the file: {FrameTimes.Time(() => Finish(client, video)):F0} ms");
    }

    private static void Finish(ClientTest client, ReplayCam video)
    {
        // A line left by an earlier recording would end the wait below at once.
        client.Log.Clear();
        using (MainThread.Enter())
            video.StopRecording(null);
        client.StepUntil(() => client.Log.Lines.Any(line => line.StartsWith("Saved recording")));
    }
}
