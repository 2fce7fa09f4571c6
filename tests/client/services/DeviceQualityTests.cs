/*
 * Checks how a device model becomes a quality level, how the level's row reaches the engine, and
 * how the debug panel steps through and edits those rows. The service is static, and the tests
 * switch it on with `Init(true)` before they expect the engine to follow. The model table is
 * replaced by a small one here, while the rows with the settings come from the usual content.
 */
using Corvane.Engine.UI;

namespace Corvane.Client.Tests;

public sealed class DeviceQualityTests() : ClientTest(Content)
{
    /// <summary>
    /// The rows start at the third line and hold an id, a model and a level, separated by tabs.
    /// "Twice" has two rows, with levels 1 and 3, to show that the first one wins.
    /// </summary>
    private static readonly TestContent Content = new()
    {
        ["res/Text/DeviceModelConfig.txt"] = "\n\n1\tOld\t0\n2\tTwice\t1\n3\tTwice\t3",
    };

    private static DeviceQualityService Service => DeviceQualityService.Instance;

    /// <summary>
    /// "old" has no row because the case of letters matters, so it falls back to 2.
    /// </summary>
    [Theory]
    [InlineData("Old", 0)]
    [InlineData("Twice", 1)]
    [InlineData("old", 2)]
    public void A_phone_gets_the_level_of_its_first_row_or_else_2(string model, int level)
    {
        // Must be set before `Init`, which picks the level from the model.
        Application.Settings["device.model"] = model;

        Service.Init(true);

        Assert.Equal((level, level), ((int)Service.GetQualityLevel(), Quality.Level));
        Assert.Equal(level + 5, Service._qualitySettingConfig!.Id);
    }

    [Fact]
    public void What_is_not_a_phone_gets_level_3()
    {
        Application.Stop();
        Application.Start(Options with { Platform = Platform.Desktop });

        Assert.Equal(3, DeviceQualityHelper.JudgeDeviceLevel());
    }

    [Fact]
    public void Nothing_is_applied_while_off_or_without_a_row_and_a_row_leaves_the_level_alone()
    {
        // Before `Init(true)` the service remembers the level, but the engine stays at 2.
        Service.SetQualityLevel(1);
        Assert.Equal((EQualityLevel.Min, 2), (Service.GetQualityLevel(), Quality.Level));

        Service.Init(true);
        // Level 9 has no row, so there is nothing to apply and the engine keeps 2.
        Service.SetQualityLevel(9);
        Assert.Equal((null, 2), (Service.GetQualityConfig(), Quality.Level));

        // A row given directly moves the engine to 1 while the service still reports 9.
        Service.SetQualityByConfig(new QualitySettingConfig { DravelQualityLevel = 1 });
        Assert.Throws<InvalidCastException>(() => Service.SetQualityByConfig("no row"));
        Assert.Equal((9, 1), ((int)Service.GetQualityLevel(), Quality.Level));
    }

    [Fact]
    public void The_panel_opens_on_the_present_level_steps_within_bounds_and_applies_edits()
    {
        var user = new User(this);
        Service.Init(true);
        Service.Init(true);
        Service.SetQualityLevel(1);
        var panel = DebugDeviceQualityLevel.Instance!;
        Assert.False(panel.SceneObject.IsActive);

        panel.SceneObject.SetActive(true);
        Step();
        // Starting from 1, the first click goes to 0 and the second stays there.
        user.Click(panel.BtnQualityDown);
        user.Click(panel.BtnQualityDown);
        var inputs = panel.SceneObject.FindComponentsBelow<InputField>().ToList();
        Assert.Equal(("0", 0), (panel.QualityLevelTxt.Value, Quality.Level));
        Assert.Equal(["5", "Android", "Fastest: no shadows", "0"], inputs.Select(input => input.Value));

        (inputs[1].Value, inputs[3].Value) = ("Edited", "three");
        // "three" is not a number: one error is logged and the engine stays at 0, yet the platform
        // text is taken over.
        user.Click(panel.SetQualityBtn);
        Assert.Equal(("Edited", 0), (Service._qualitySettingConfig!.Platform, Quality.Level));
        Assert.Single(Log.Errors);

        inputs[3].Value = "3";
        user.Click(panel.SetQualityBtn);
        user.Click(panel.ActiveBtn);
        Assert.Equal((3, false), (Quality.Level, panel.SceneObject.IsActive));
    }

    [Theory]
    [InlineData(0, "down")]
    [InlineData(3, "up")]
    public void At_either_end_the_panel_keeps_its_level_but_applies_it_and_shows_its_row_again(int level, string button)
    {
        var user = new User(this);
        Service.Init(true);
        Service.SetQualityLevel(level);
        var panel = DebugDeviceQualityLevel.Instance!;
        panel.SceneObject.SetActive(true);
        Step();
        var platform = panel.SceneObject.FindComponentsBelow<InputField>().ElementAt(1);
        (Quality.Level, platform.Value) = (1, "typed but not applied");

        // The engine level and the field were both altered beforehand, so the click has to write
        // both back. With level 0 and "down", the engine goes from 1 to 0 and the row is again the
        // one with id 5.
        user.Click(button == "down" ? panel.BtnQualityDown : panel.BtnQualityUp);

        Assert.Equal(
            ($"{level}", level, level + 5), (panel.QualityLevelTxt.Value, Quality.Level, Service._qualitySettingConfig!.Id));
        Assert.Equal("Android", platform.Value);
    }
}
