/*
 * Checks that a sound played by a Lua script comes out of ALSA with its two channels in the right
 * proportion. The default ALSA device is set up to write raw samples into a named pipe, which the
 * test reads while the client runs on a virtual desktop.
 */
using System.Diagnostics;
using Corvane.Engine;

namespace Corvane.App.Tests;

public sealed class SoundDeviceTests
{
    /// <summary>
    /// The left sample is 0.25 and the right one -0.5, so right divided by left is -2 at whatever
    /// volume the sound is played.
    /// </summary>
    private static readonly TestContent Content = new TestContent
    {
        ["Lua/Main.lua"] = """
            function Main()
                GameUtil.PlaySound(1, "Test", "Level", false, true, false, 128, 1, Engine.Vector3.New(0, 0, 0), 1, 2, 1, 0)
            end
            """,
    }.With("res/Test/Level.wav", WavFile.Encode(new AudioClip([0.25f, -0.5f], channels: 2, sampleRate: 8000)));

    [Fact]
    public async Task What_a_script_plays_reaches_the_sound_card()
    {
        using var folder = new TemporaryFolder();
        using var desktop = new VirtualDesktop();
        await Process.Start("mkfifo", [folder["speaker"]]).WaitForExitAsync();
        var card = $$"""pcm.!default { type file; slave.pcm { type null }; format "raw"; file "{{folder["speaker"]}}" }""";
        // On Linux, opening a pipe for both reading and writing does not wait for a writer, and
        // reads do not meet an end of file when the client closes its side.
        using var speaker = new BinaryReader(File.Open(folder["speaker"], FileMode.Open, FileAccess.ReadWrite));

        // The PulseAudio server is a path at which nothing exists, so that the sound has to go
        // through ALSA and the configuration above.
        using var client = new ClientProcess(["--content", Content.Folder, "--data", folder["data"]], new()
        {
            ["DISPLAY"] = desktop.Display,
            ["PULSE_SERVER"] = folder["absent"],
            ["ALSA_CONFIG_PATH"] = folder.Write("asound.conf", card),
        });
        var heard = await Task.Run(() => FirstSound(speaker)).WaitAsync(TimeSpan.FromMinutes(3));

        Assert.Equal(-2, heard.Y / heard.X, tolerance: 0.01);
    }

    /// <summary>
    /// Reads pairs of left and right samples and drops them until the left one reaches 0.1, which
    /// passes over the silence before the sound. The threshold also keeps the division by X away
    /// from zero.
    /// </summary>
    private static Vector2 FirstSound(BinaryReader speaker)
    {
        var frame = Vector2.Zero;
        while (frame.X < 0.1)
            frame = new Vector2(speaker.ReadSingle(), speaker.ReadSingle());
        return frame;
    }
}
