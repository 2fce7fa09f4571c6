/*
 * Calls host routes from a script and checks what the handler reads and when its answer arrives.
 */
namespace Corvane.Host.Tests;

public sealed class RouteTests : ClientTest
{
    [Fact]
    public void A_route_reaches_the_handler_of_its_path_decoded_once_and_is_answered_next_frame()
    {
        var host = HostApplication.Current;
        host.Handle("/echo", route => host.Send("GameManager", "NativeCallBack", $"{route["text"]}|{route["absent"]}"));

        // Decoded once, %2541 becomes %41 and not A; the plus stays, and the absent key reads as
        // empty.
        Run("CorvaneBridgeScript.toAppForRoute('/unclaimed') CorvaneBridgeScript.toAppForRoute('/echo?text=a+b%26%2541=?')");
        Assert.Empty(Events);
        Step();

        Assert.Equal(["8 a+b&%41=?|"], Events);
    }
}
