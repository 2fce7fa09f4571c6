/*
 * Starts the client as a separate process and checks what it leaves behind: its exit status, its
 * lines of output and error, and the files it writes. Most tests here hand it something wrong and
 * expect a single error line that names the culprit. In the command-line cases, status 2 answers a
 * mistake in the arguments themselves and status 1 a folder or file that they point to and that
 * cannot be used. The test class is created anew for each case, so each one begins with its own
 * temporary data folder.
 */
namespace Corvane.App.Tests;

public sealed class CommandLineTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("--nonsense", 2, "--nonsense")]
    [InlineData("--platform toaster", 2, "toaster")]
    [InlineData("--frames 0", 2, "--frames")]
    [InlineData("--frames abc", 2, "--frames takes a whole number above 0, not \"abc\"")]
    [InlineData("--headless --content docs", 1, "docs: this content folder has no builtin/FirstScene.scene.json")]
    [InlineData("--headless --screenshot a.png", 2, "--screenshot")]
    [InlineData("--headless --content nowhere", 1, "nowhere")]
    [InlineData("--headless --settings nowhere.json", 1, "nowhere.json")]
    [InlineData("--headless --settings run.sh", 1, "run.sh:1")]
    public void A_mistake_gets_one_line_that_names_it(string arguments, int status, string named)
    {
        // The arguments are split at every space, so no single argument in the cases above can
        // contain one. "--frames 0" arrives as two arguments after the data folder.
        using var client = new ClientProcess(["--data", folder.Path, .. arguments.Split(' ')]);

        Assert.Equal(status, client.AwaitExit());
        // Assert.Single fails on no line as well as on two, and returns the one line, in which the
        // name is then looked for.
        Assert.Contains(named, Assert.Single(client.Errors));
    }

    [Theory]
    [InlineData("operator settings")]
    [InlineData("saved values")]
    public void A_settings_file_of_a_gigabyte_ends_the_start_with_one_line_that_names_it(string kind)
    {
        // Sparse: it takes no room on the disk, and reads as a gigabyte of nothing.
        var file = kind == "saved values" ? folder["settings.json"] : folder["operator.json"];
        // The block closes the file before the client starts, because File.Create opens it without
        // sharing. The length is 1100 × 1,048,576 = 1,153,433,600 bytes.
        using (var huge = File.Create(file))
            huge.SetLength(1100L << 20);
        // Saved values are found in the data folder under their fixed name, so only the operator's
        // file needs an argument.
        string[] settings = kind == "saved values" ? [] : ["--settings", file];

        using var client = new ClientProcess(["--data", folder.Path, "--headless", "--frames", "1", .. settings]);

        Assert.Equal(1, client.AwaitExit());
        Assert.Contains(file, Assert.Single(client.Errors));
        // The length must be unchanged: a client that answered the bad file by writing fresh
        // settings over it would fail here.
        Assert.Equal(1100L << 20, new FileInfo(file).Length);
    }

    [Fact]
    public void The_sample_runs_without_a_display()
    {
        // X11 programs find their screen through DISPLAY. Passing null for it keeps the test from
        // leaning on the desktop session of the machine that runs it.
        using var client = new ClientProcess(
            ["--data", folder.Path, "--headless", "--frames", "120"], new() { ["DISPLAY"] = null });

        Assert.Equal(0, client.AwaitExit());
        // Status 0 alone would not show that the run got as far as the login scene's bundle.
        Assert.Contains(client.Output, line => line.Contains("scenes/corvaneloginscene.ab"));
        Assert.Empty(client.Errors);
    }

    [Theory]
    [InlineData("Corvane", null, "missing")]
    [InlineData("Corvane", "not a zip file", "damaged")]
    [InlineData("scenes/corvaneloginscene.ab", null, "missing")]
    [InlineData("scenes/corvaneloginscene.ab", "not a zip file", "damaged")]
    [InlineData("luas.ab", null, "missing")]
    [InlineData("luas.ab", "not a zip file", "damaged")]
    public void A_broken_bundle_ends_the_start_with_one_line(string bundle, string? replacement, string cause)
    {
        // The list ends in "--frames" on purpose: each run below appends its own number.
        string[] arguments = ["--data", folder.Path, "--headless", "--platform", "desktop", "--frames"];
        // This run writes the package into the data folder, and has to be over before a bundle in
        // it is replaced.
        using (var firstRun = new ClientProcess([.. arguments, "1"]))
            firstRun.AwaitExit();
        // With no replacement the bundle stays away and counts as missing. With one, a plain text
        // takes its place and counts as damaged.
        File.Delete(folder[$"Package/assets/Corvane/{bundle}"]);
        if (replacement is not null)
            folder.Write($"Package/assets/Corvane/{bundle}", replacement);

        // The limit lets a client that overlooks the broken bundle end by itself, and so fail on
        // the status instead of running on.
        using var client = new ClientProcess([.. arguments, "600"]);

        Assert.Equal(1, client.AwaitExit());
        Assert.Contains($"{bundle}: this bundle is {cause}", Assert.Single(client.Errors));
    }

    [Theory]
    [InlineData("""{ "objects": [ { "components": { "Lamp": {} } } ] }""", "CorvaneLoginScene.json:1: there is no component")]
    [InlineData("""{ "objects": [ { "components": { "Transform": { "Parent": "Gone" } } } ] }""", "no object at \"Gone\"")]
    [InlineData("""{ "objects": [ { "template": "Props/Bomb0" } ] }""", "with the template \"Props/Bomb0\" of res/props.ab here")]
    public void A_malformed_scene_ends_the_start_with_one_line(string scene, string complaint)
    {
        // Only the third scene names a template, Props/Bomb0, but the template files are added in
        // every case, since the other two scenes do not refer to them.
        var content = new TestContent { ["scenes/CorvaneLoginScene.json"] = scene };
        foreach (var (path, text) in TemplateBomb.Files("Props"))
            content[path] = text;
        using var client = new ClientProcess(["--data", folder.Path, "--content", content.Folder, "--headless"]);

        Assert.Equal(1, client.AwaitExit());
        Assert.Contains(complaint, Assert.Single(client.Errors));
    }

    [Fact]
    public void Pack_writes_the_same_resource_root_every_time()
    {
        foreach (var output in new[] { "a", "b" })
        {
            using var packer = new ClientProcess(["pack", "content", folder[output]]);
            Assert.Equal(0, packer.AwaitExit());
        }

        var list = File.ReadAllLines(folder["a/files.txt"]);
        // The lists are compared line by line, so a different order of the same entries fails too.
        Assert.Equal(list, File.ReadAllLines(folder["b/files.txt"]));
        // Two empty lists would be equal, and Assert.All passes on an empty one, so this line
        // makes sure that there is something to compare.
        Assert.Contains(list, line => line.StartsWith("/Corvane|"));
        // The first field is a path that begins with a slash, and the third is the length in
        // bytes. "/Corvane" is therefore looked up as "a/Corvane".
        Assert.All(
            list.Select(line => line.Split('|')),
            entry => Assert.Equal(entry[2], $"{new FileInfo(folder["a" + entry[0]]).Length}"));
    }
}
