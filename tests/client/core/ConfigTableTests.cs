/*
 * Checks how ConfigMgr turns tab-separated text into typed rows, caches them and reports what it
 * cannot read. The first test parses bytes directly and captures the console; the others start a
 * client whose content holds a table and read its log. A bad row costs that row alone, and its
 * message counts lines from the top of the file, headers included.
 */
using System.Text;

namespace Corvane.Client.Tests;

public sealed class ConfigTableTests
{
    private const string Headers = "any\n\n";

    /// <summary>
    /// Rows may end in CR LF, CR or LF, even mixed. An empty cell is kept, a line with just a NUL
    /// counts as blank and ends the data, and a surplus tab at the end of a row does no harm.
    /// </summary>
    [Theory]
    [InlineData("", "", "")]
    [InlineData("1\ta\t3\r\n2\t\t1\r3\tc", "1 a 3|2  1", "line 5: it has 2 of the 3 columns")]
    [InlineData("1\ta\t3\n\n2\tb\t1", "1 a 3", "")]
    [InlineData("1\ta\t3\n\0\n2\tb\t1", "1 a 3", "")]
    [InlineData(
        "x\ta\t3\n2\tb\t12a\n70000\tc\t1\n4\td\t2\t",
        "4 d 2",
        "line 3: column 1 holds \"x\" where a whole number from -32768 to 32767 belongs|" +
        "line 4: column 3 holds \"12a\" where a whole number belongs|" +
        "line 5: column 1 holds \"70000\" where a whole number from -32768 to 32767 belongs")]
    public void Data_ends_at_a_blank_line_and_a_row_that_cannot_be_read_whole_is_logged_and_skipped(
        string data, string expected, string skipped)
    {
        // The preamble tells the two encodings apart, and both must give the same rows and
        // messages.
        foreach (var encoding in new[] { Encoding.UTF8, Encoding.Unicode })
        {
            using var console = new ConsoleCapture();
            byte[] table = [.. encoding.Preamble, .. encoding.GetBytes(Headers + data)];
            var rows = ConfigMgr.LoadDataArrayFromMemery<DeviceModelConfig>(table);

            Assert.Equal(expected, string.Join('|', rows.Select(row => $"{row.Id} {row.DeviceModel} {row.QualityLevel}")));
            var said = skipped.Split('|', StringSplitOptions.RemoveEmptyEntries)
                .Select(reason => $"Table DeviceModelConfig, {reason}; the row is skipped.");
            Assert.Equal(said, console.Errors);
        }
    }

    [Fact]
    public void A_table_is_loaded_once_and_the_later_of_two_keys_wins()
    {
        var table = Headers + "1\tfirst\t0\n1\tsecond\t0\n\tno key\t0";
        using var client = new ClientTest(new TestContent { ["res/Text/DeviceModelConfig.txt"] = table });
        var tables = ConfigMgr.Instance;

        Assert.Equal("second", tables.GetByEntry<DeviceModelConfig>(1)?.DeviceModel);
        Assert.Null(tables.GetByEntry<DeviceModelConfig>(2));
        // The list keeps both rows with key 1; the later one wins in the lookup by key alone.
        Assert.Equal(2, tables.GetListEx<DeviceModelConfig>().Count);
        Assert.Equal(
            "Table DeviceModelConfig, line 5: " +
            "column 1 holds \"\" where a whole number from -32768 to 32767 belongs; the row is skipped.",
            Assert.Single(client.Log.Errors));
        Assert.Same(tables.GetList<DeviceModelConfig>(), tables.GetList<DeviceModelConfig>());
        // These are the raw lines, not parsed ones, and the line without a key is left out.
        Assert.Equal(["1\tfirst\t0", "1\tsecond\t0"], ConfigMgr.GetTabLines("DeviceModelConfig"));
    }

    [Fact]
    public void A_missing_table_is_silent_and_one_that_failed_to_load_is_tried_again()
    {
        using var client = new ClientTest();
        Assert.Null(ConfigMgr.Instance.GetList<ConfigExtensible>());
        Assert.Throws<FileNotFoundException>(() => ConfigMgr.GetTabLines("Absent"));
        Assert.Empty(client.Log.Errors);

        // With the bundles gone the load fails, which is logged, unlike a table that does not
        // exist. The null must not be kept as the table's content, or the call after the restart
        // would return it.
        CorvaneABManager.sharedInstance.Clear();
        Assert.Null(ConfigMgr.Instance.GetList<DeviceModelConfig>());
        Assert.Matches("^ConfigMgr LoadText fail, .* again !{45}$", Assert.Single(client.Log.Errors));

        client.Restart();
        Assert.NotEmpty(ConfigMgr.Instance.GetList<DeviceModelConfig>()!);
    }

    [Fact]
    public void A_quality_row_with_a_word_for_its_level_is_named_and_leaves_the_engine_at_its_own_level()
    {
        var settings = Headers + "5\tAndroid\tFast\t0\n6\tAndroid\tHard\t1\n7\tAndroid\tSoft\tsoon\n8\tAndroid\tFine\t3";
        using var client = new ClientTest(new TestContent { ["res/Text/QualitySettingConfig.txt"] = settings });
        // The first two rows would set 0 or 1, so a level wrongly taken from them would show
        // against this 3.
        Quality.Level = 3;

        DeviceQualityService.Instance.Init(true);

        Assert.Equal((EQualityLevel.Medium, 3), (DeviceQualityService.Instance.GetQualityLevel(), Quality.Level));
        Assert.Equal(
            "Table QualitySettingConfig, line 5: column 4 holds \"soon\" where a whole number belongs; the row is skipped.",
            Assert.Single(client.Log.Errors));
    }

    [Fact]
    public void Column_readers_give_neutral_values_for_what_is_malformed_or_absent()
    {
        string[] items = [" TRUE ", "12a", "1.5"];

        // Spaces and case do not matter for a bool, "12a" gives 0 rather than 12, and index 3 lies
        // past the end of the array.
        Assert.Equal((true, false), (ConfigExtensible.GetItemAsBool(items, 0), ConfigExtensible.GetItemAsBool(items, 2)));
        Assert.Equal((0, 1.5f), (ConfigExtensible.GetItemAsInt(items, 1), ConfigExtensible.GetItemAsFloat(items, 2)));
        Assert.Equal("", ConfigExtensible.GetItemAsString(items, 3));
    }
}
