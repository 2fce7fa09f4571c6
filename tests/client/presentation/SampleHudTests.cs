/*
 * Checks that the sample's toast appears by itself, without the rest of the Hud having been shown,
 * and goes away again.
 */
using Corvane.Engine.UI;

namespace Corvane.Client.Tests;

/// <summary>The sample's Hud module, used by a script of one's own.</summary>
public sealed class SampleHudTests : ClientTest
{
    [Theory]
    [InlineData("")]
    [InlineData("Hud.show(true)")]
    [InlineData("Hud.show(true) Hud.show(false)")]
    public void A_toast_shows_whether_or_not_the_rest_is_shown(string before)
    {
        Run($"local Hud = require('UI.Hud') {before} Hud.toast('Hello')");
        Step();
        var toast = SceneObject.Find("Toast/Message");

        Assert.True(toast?.IsActiveInScene);
        Assert.Equal("Hello", toast!.FindComponentBelow<Text>()!.Value);
        // The toast must be gone within 3.2 seconds, hidden and not destroyed, since the same
        // object is asked again.
        StepFor(3.2);
        Assert.False(toast.IsActiveInScene);
        Assert.Empty(Log.Errors);
    }
}
