/*
 * Starts the client with a single operator setting and checks the warnings in its log.
 */
namespace Corvane.Host.Tests;

public sealed class AdvertisementSettingsTests
{
    /// <summary>
    /// A null warning marks a value that is accepted, such as 0.5 seconds.
    /// </summary>
    [Theory]
    [InlineData("ads.loadSeconds", "soon", "ads.loadSeconds is \"soon\"; it takes a number of seconds from 0 up, so 1 is used.")]
    [InlineData("ads.watchSeconds", "-2", "ads.watchSeconds is \"-2\"; it takes a number of seconds from 0 up, so 5 is used.")]
    [InlineData("ads.fail", "always", "ads.fail is \"always\"; it takes load or show, so nothing is made to fail.")]
    [InlineData("ads.loadSeconds", "0.5", null)]
    [InlineData("ads.fail", "show", null)]
    public void A_setting_that_the_advertisements_cannot_take_is_named_once_at_start(string name, string value, string? warning)
    {
        var settings = new OperatorSettings { [name] = value };
        using var client = new ClientTest(configure: options => options with { Settings = settings });
        client.Restart();

        // The whole list of warnings is compared, so a repeated one, or one about another setting,
        // fails the test as well.
        var warnings = client.Log.Messages.Where(message => message.Type == ConsoleMessageType.Warning);
        Assert.Equal(warning is null ? [] : ["The setting " + warning], warnings.Select(message => message.Text));
    }
}
