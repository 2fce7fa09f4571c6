/*
 * Checks that, with neither table present, the quality service falls back to level 2, finds no row
 * to apply and logs no error.
 */
using Corvane.Engine.UI;

namespace Corvane.Client.Tests;

public sealed class DeviceQualityWithoutTablesTests() : ClientTest(new TestContent
{
    ["res/Text/DeviceModelConfig.txt"] = null,
    ["res/Text/QualitySettingConfig.txt"] = null,
})
{
    [Fact]
    public void A_phone_gets_level_2_and_without_a_row_the_engine_keeps_its_own_level()
    {
        var service = DeviceQualityService.Instance;
        // Differs from the fallback level 2, so the assertion can tell that `Init` left the
        // engine's level alone.
        Quality.Level = 1;

        service.Init(true);

        var panel = DebugDeviceQualityLevel.Instance!;
        Assert.Equal((EQualityLevel.Medium, null, 1), (service.GetQualityLevel(), service.GetQualityConfig(), Quality.Level));
        Assert.All(panel.SceneObject.FindComponentsBelow<InputField>(includeInactive: true), field => Assert.Empty(field.Value));
        Assert.Empty(Log.Errors);
    }
}
