/*
 * Reports what one batch of frames costs after an identical batch has run unmeasured. Run builds
 * the ground, the avatars, the camera and the hedge once; the local RunFrames then drives the same
 * objects in both batches, moving each avatar by hand before the client steps.
 */
using System.Diagnostics;
using System.Numerics;
using Corvane.Client;
using Corvane.Engine;
using Corvane.Harness;
using Corvane.Testing;

namespace Corvane.Benchmarks;

/// <summary>
/// What a steady frame allocates while 50 of the sample's avatars run, animated, and the camera looks through a hedge.
/// </summary>
public sealed class WorldCrowd : IScenario
{
    private const int Frames = 2000;

    public void Run(TextWriter report)
    {
        using var client = new ClientTest();
        var ground = new Vector3(0, 500, 0);
        Props.Block(ground + Vector3.Down / 2, new Vector3(200, 1, 200));
        var template = ClientTest.Game.LoadAsset<Template>("Avatar", "Avatar")!;
        // Integer division makes five rows of ten, 3 apart: avatar 23 stands at x = 23 / 10 * 3 =
        // 6 and z = 23 % 10 * 3 = 9.
        var avatars = Enumerable.Range(0, 50)
            .Select(i => Runner(template, ground + new Vector3(i / 10 * 3, 0, i % 10 * 3)))
            .ToArray();

        CameraServiceApi.InitCamera(new SceneObject("Eye").AddComponent<Camera>(), avatars[0].transform.SceneObject);
        var hedge = Props.Block(ground + Vector3.Up * 3, new Vector3(50, 0.1f, 50));
        hedge.SceneObject.Layer = Layers.IndexOf("IgnoreCameraCollision");

        // The result of this batch is thrown away, since JIT compilation and other first-time work
        // would otherwise count as steady cost.
        RunFrames();
        // The counter covers the calling thread alone. The report gives bytes for the whole batch,
        // but time per frame.
        var (before, clock) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        RunFrames();
        var (allocated, elapsed) = (GC.GetAllocatedBytesForCurrentThread() - before, Stopwatch.GetElapsedTime(clock));
        report.WriteLine($"{Frames} frames: {allocated} bytes allocated, {elapsed.TotalMilliseconds / Frames:F2} ms each");

        void RunFrames()
        {
            for (var frame = 0; frame < Frames; frame++)
            {
                foreach (var avatar in avatars)
                {
                    // The heading turns 0.03 radians a frame, a full circle in about 209 frames,
                    // so the avatars curve back instead of running straight off the ground.
                    avatar.Move(new Vector2(MathF.Cos(Time.Frame * 0.03f), MathF.Sin(Time.Frame * 0.03f)), speed: 4);
                    avatar.FixedUpdate();
                    avatar.Update(Time.PhysicsStep);
                }

                client.Step();
            }
        }
    }

    private static KVAvatar Runner(Template template, Vector3 position)
    {
        var avatar = new KVAvatar("", template.Instantiate()) { OpenDynamicState = true };
        avatar.transform.Position = position;
        avatar.CrossFade("Avatar/Run", isLoop: true, transitionDuration: 0.2f, speed: 1);
        return avatar;
    }
}
