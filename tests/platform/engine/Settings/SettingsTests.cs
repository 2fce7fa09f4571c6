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
        Assert.Equal((false, -1), (SettingsStore.Contains("gone"), SettingsStore.GetInt("name", -1)));
    }

    [Fact]
    public void The_store_is_replaced_whole_and_never_written_in_place()
    {
        SettingsStore.SetInt("count", 1);
        Step();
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
    public void Operator_settings_nest_and_the_environment_overrides_them()
    {
        var settings = OperatorSettings.Load(Folder.Write("s.json", """{ "probe": { "port": 80, "appId": "a", "key": "" } }"""));
        Environment.SetEnvironmentVariable("CORVANE_PROBE_APPID", "b");

        Assert.Equal(("80", "b", null), (settings["probe.port"], settings["probe.appId"], settings["probe.key"]));
    }
}
