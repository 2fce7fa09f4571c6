/*
 * Checks the two sources of settings: the store of saved values, which the program writes itself,
 * and the operator's file, which it reads. Relaunch stands for ending the program and starting it
 * again, so what survives it must have come from disk. Both sources have a size limit, tested at
 * or near its edge.
 */
namespace Corvane.Engine.Tests;

public sealed class SettingsTests : EngineTest
{
    private string StoreFile => Path.Combine(Folders.PrivateData, "settings.json");

    [Fact]
    public void Stored_values_outlast_the_run_and_another_kind_reads_as_absent()
    {
        SettingsStore.SetInt("count", 3);
        SettingsStore.SetFloat("volume", 0.25f);
        SettingsStore.SetString("name", "你好");
        SettingsStore.SetInt("gone", 1);
        SettingsStore.Remove("gone");

        Relaunch();

        Assert.Equal(
            (3, 0.25f, "你好"),
            (SettingsStore.GetInt("count"), SettingsStore.GetFloat("volume"), SettingsStore.GetString("name")));
        // A removed key must stay gone after the restart, and text read as a number yields the
        // caller's default, not an error.
        Assert.Equal((false, -1), (SettingsStore.Contains("gone"), SettingsStore.GetInt("name", -1)));
    }

    [Fact]
    public void The_store_is_replaced_whole_and_never_written_in_place()
    {
        SettingsStore.SetInt("count", 1);
        Step();
        // This reader keeps the first file open and reads nothing until the second save is done.
        // Had that save written into the same file, the reader would find the 2 in place of the 1.
        using var before = new StreamReader(new FileStream(StoreFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));

        SettingsStore.SetInt("count", 2);
        Step();

        Assert.Contains("1", before.ReadToEnd());
        Assert.Contains("2", File.ReadAllText(StoreFile));
    }

    [Fact]
    public void A_damaged_store_starts_afresh()
    {
        File.WriteAllText(StoreFile, "{ \"count\": ");

        Relaunch();

        Assert.False(SettingsStore.Contains("count"));
        Assert.Contains("damaged", Assert.Single(Log.Lines));
    }

    [Fact]
    public void Saved_values_past_their_limit_refuse_the_start_and_are_left_as_they_are()
    {
        using (var file = File.Create(StoreFile))
            file.SetLength(SettingsStore.LargestFile + 1);

        var refusal = Assert.Throws<InvalidDataException>(Relaunch);
        // After the refused start, setting and flushing a value must not overwrite the oversized
        // file, whose length is checked last.
        SettingsStore.SetInt("count", 1);
        SettingsStore.Flush();

        Assert.Equal($"{StoreFile}: this is more than the 4 MiB that the saved values may take; " +
            "move it away, or delete it to start afresh.", refusal.Message);
        Assert.Equal(SettingsStore.LargestFile + 1, new FileInfo(StoreFile).Length);
    }

    [Fact]
    public void The_store_takes_values_until_it_is_full_and_the_next_start_reads_every_one()
    {
        // Quotes and Chinese take six bytes each in the file.
        var value = string.Concat(Enumerable.Repeat("a你\"", 20_000));
        var taken = 0;
        for (; taken < 100; taken++)
        {
            try
            {
                SettingsStore.SetString($"k{taken}", value);
            }
            catch (InvalidOperationException refusal)
            {
                Assert.Equal($"\"k{taken}\" is not saved: the saved values may take no more than 4 MiB.", refusal.Message);
                break;
            }
        }

        Relaunch();

        // One value takes 20,000 * (1 + 6 + 6) = 260,000 bytes in the file, so about 16 fit into 4
        // MiB. The upper bound of 99 rules out a loop that ended without a refusal, which would
        // leave 100.
        Assert.InRange(taken, 10, 99);
        Assert.All(Enumerable.Range(0, taken), index => Assert.Equal(value, SettingsStore.GetString($"k{index}")));
        // The loop stops with taken at the refused key, so the keys below it must all be there and
        // this one must not.
        Assert.False(SettingsStore.Contains($"k{taken}"));
    }

    [Theory]
    [InlineData(OperatorSettings.LargestFile, true)]
    [InlineData(OperatorSettings.LargestFile + 1, false)]
    [InlineData(-1, false)]
    public void Operator_settings_are_read_up_to_their_limit_and_refused_past_it(int size, bool isRead)
    {
        // An endless file reads as zeros for ever.
        var file = size < 0 ? "/dev/zero" : Folder.Write("operator.json", Padded("""{ "probe": "x", "pad": "" }""", size));

        if (isRead)
        {
            // The padding is plain ASCII, so characters equal bytes and the file has exactly the
            // size asked for. Reading the value proves that a file of the full limit is still
            // parsed.
            Assert.Equal("x", OperatorSettings.Load(file)["probe"]);
        }
        else
        {
            // The endless file has no length to check in advance, so the refusal has to come from
            // counting what is read.
            var refusal = Assert.Throws<InvalidDataException>(() => OperatorSettings.Load(file));
            Assert.StartsWith($"{file}: this is more than the 1 MiB that operator settings may take", refusal.Message);
        }
    }

    [Fact]
    public void Operator_settings_nest_and_the_environment_overrides_them()
    {
        var settings = OperatorSettings.Load(Folder.Write("s.json", """{ "probe": { "port": 80, "appId": "a", "key": "" } }"""));
        // The variable is set after the file is loaded, so the override must be looked up on
        // reading. Its name is the key's path in capitals, with underscores for dots.
        Environment.SetEnvironmentVariable("CORVANE_PROBE_APPID", "b");

        Assert.Equal(("80", "b", null), (settings["probe.port"], settings["probe.appId"], settings["probe.key"]));
    }

    /// <summary>The JSON with its last text filled out to that many bytes.</summary>
    private static string Padded(string json, int size) =>
        json.Insert(json.LastIndexOf('"'), new string('-', size - json.Length));
}
