/*
 * Drives the real client on a virtual desktop through a single long scenario, with a local web
 * server that offers an update. The constructor publishes the update, starts the server, writes
 * the settings and only then launches the client. The test's steps share that one running program
 * and go through Visitor, which sends input and waits for Lua conditions. Each step starts from
 * where the last one left the player and the windows, so their order matters.
 */
using System.Globalization;
using System.Text.Json;
using Corvane.Engine;

namespace Corvane.App.Tests;

/// <summary>One visit to the sample in the real program, from its first start to the closing of its window.</summary>
public sealed class WholeApplicationTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly VirtualDesktop desktop = new();
    private readonly LoopbackWebServer server;
    private readonly ClientProcess client;
    private readonly Visitor visitor;

    public WholeApplicationTests()
    {
        PublishAnUpdateThatRenamesThePlayer();
        server = new(request => LoopbackWebServer.FileOf(folder["site"], request));
        // The client learns the question file's path from here, and Visitor gets the same path
        // below; if the two differed, no question would be answered.
        var settings = new { resourceServer = server.Url, test = new { question = folder["question.lua"] } };
        File.WriteAllText(folder["settings.json"], JsonSerializer.Serialize(settings));

        client = desktop.StartClient(
            "--content", Visitor.WatchedSample().Folder, "--data", folder["data"], "--settings", folder["settings.json"]);
        visitor = new Visitor(desktop, client, folder["question.lua"]);
    }

    [Fact]
    public void A_newcomer_is_updated_then_walks_drives_chats_listens_sculpts_films_and_quits()
    {
        ArriveUpdated();
        WalkToTheCar();
        Drive();
        ChatWithOtto();
        HaveHisAnswerReadAloud();
        RaiseAHill();
        FilmAWalk();

        desktop.CloseWindow();

        Assert.Equal(0, client.AwaitExit());
        Assert.Empty(client.Errors);
    }

    /// <summary>
    /// The client goes first because it still uses the desktop, the server and the folder.
    /// </summary>
    public void Dispose()
    {
        client.Dispose();
        desktop.Dispose();
        server.Dispose();
        folder.Dispose();
    }

    private void PublishAnUpdateThatRenamesThePlayer()
    {
        const string Script = "Lua/World/Player.lua";
        var update = Visitor.WatchedSample();
        // Replace changes nothing if the script no longer contains this exact text; the wait for
        // "Newcomer" in ArriveUpdated would then fail.
        update[Script] = File.ReadAllText(Path.Combine(Repository.Content, Script)).Replace("\"You [1]\"", "\"Newcomer\"");
        update.PackInto(folder["site"]);
    }

    private void ArriveUpdated()
    {
        client.AwaitLine("Welcome to the Playground");

        // Only a restart can have brought the new script to life.
        visitor.Await("shown('Newcomer')");
        // Requests for the file list are left out, however many there were. What remains must be a
        // single download of the one changed bundle.
        Assert.Equal(["/luas.ab"], server.Requests.Select(request => request.Path).Where(path => path != "/files.txt"));
    }

    private void WalkToTheCar()
    {
        // The player must have landed, out of reach of the car, so that the later "get in" is the
        // result of walking.
        visitor.Await("feet().y < 0.5 and not shown('get in')");
        visitor.Hold("s", until: "feet().z < -4.5");
        visitor.Hold("d", until: "feet().x > 3 and shown('get in')");
    }

    private void Drive()
    {
        visitor.Strike("e", until: "Player.avatar.isSit and shown('get out')");
        // Both the car and the feet must have moved on, which shows that the player rides along.
        visitor.Hold("w", until: "shown('Car').Transform.Position.x > 11 and feet().x > 10");
        visitor.Strike("e", until: "not Player.avatar.isSit and not Player.object.Transform.Parent");
    }

    private void ChatWithOtto()
    {
        visitor.Choose("Friends");
        visitor.Await("shown('online')");
        visitor.Click("Chat", beside: "Otto", until: "shown('<b>Otto</b>')");
        visitor.Write("Write a message", "Hello 你好");
        visitor.Strike("Return", until: "shown('Have you tried the car yet?')");
        // The sent text is shown, the input field is empty again and no failure notice appeared.
        visitor.Await("shown('Hello 你好') and Engine.UI.EventSystem.Focused.Value == '' and not shown('not delivered')");
    }

    private void HaveHisAnswerReadAloud()
    {
        visitor.Click("Listen", beside: "Have you tried the car yet?", until: "isSpeaking()");
        visitor.Click("Close");

        var speech = AudioClip.Decode(File.ReadAllBytes(folder["data/TextToSpeech/message.wav"]), "speech");
        Assert.InRange(speech.Length, 1, 10);
        // A sample above 0.1 rules out a file of silence.
        Assert.Contains(speech.Samples.ToArray(), sample => sample > 0.1);
    }

    private void RaiseAHill()
    {
        const string Ground = "Island.groundAt(-4.3, -15)";
        visitor.Choose("Terrain");
        visitor.Await("shown('Revert')");
        // Height and stored bytes are taken before the pointer goes down, as the baseline for both
        // checks below.
        var (height, stored) = (visitor.Measure($"{Ground}.y"), File.ReadAllBytes(folder["data/Terrain/Island.vdb"]));

        // The number becomes part of a Lua expression, so it is formatted invariantly: 2.5 must
        // not turn into "2,5" under another culture.
        visitor.HoldPointer(Ground, until: FormattableString.Invariant($"{Ground}.y > {height} + 1"));
        visitor.Click("Save", until: "toast() == 'The island is saved'");

        Assert.NotEqual(stored, File.ReadAllBytes(folder["data/Terrain/Island.vdb"]));
    }

    private void FilmAWalk()
    {
        visitor.Choose("Camera");
        visitor.Click("Take a photo", until: "shown('Your photo') and shown('Saved as Recordings/')");
        visitor.Click("Close");

        visitor.Choose("Camera");
        visitor.Click("Record a video", until: "shown('Stop recording')");
        visitor.Hold("d", until: "feet().x > 2");
        visitor.Click("Stop recording", until: "toast():find('Saved as Recordings/') and shown('Video saved as Recordings/')");

        var film = new MediaFile(Assert.Single(Directory.GetFiles(folder["data/Recordings"], "*.mp4")));
        var video = film.Video;
        Assert.Equal(("h264", "1280", "720"), (video["codec_name"], video["width"], video["height"]));
        // Frames count from zero, so a film of 90 frames ends at 89. The walk between the first
        // and last frame must change the picture by at least 0.1, which a frozen recording would
        // not.
        var last = film.Frame(int.Parse(video["nb_frames"], CultureInfo.InvariantCulture) - 1);
        Assert.InRange(last.DifferenceFrom(film.Frame(0)), 0.1, 1);
        Assert.Contains(film.Sound, sample => sample > 0.01);
    }
}
