/*
 * Follows host and application happenings into the scripts' EventManager.CallEvents, which gets a
 * numeric event id and a value. The tests raise pauses, native messages, direct events and the
 * quit from the C# side, then read what Lua recorded or what was logged. They also cover handlers
 * that throw, both in Lua and in a host route.
 */
using Corvane.Host;

namespace Corvane.Client.Tests;

public sealed class ScriptEventTests : ClientTest
{
    [Fact]
    public void Pause_and_host_messages_arrive_as_events_with_their_values()
    {
        Application.SetPaused(true);
        Application.SetPaused(false);
        // The braces have to arrive as they are, so the text must not pass through a format call.
        // The second message goes to the error log and raises no event.
        HostApplication.Current.Send("GameManager", "NativeCallBack", "{0} 好");
        HostApplication.Current.Send("GameManager", "NativeLogError", "oh");
        Step();

        Assert.Equal(["21 true", "21 false", "8 {0} 好"], Events);
        Assert.Equal(["oh"], Log.Errors);
    }

    [Fact]
    public void Each_value_reaches_the_scripts_as_its_own_kind()
    {
        // Replaces the handler with one that records the Lua type, since a number and its string
        // would look alike in plain text.
        Run("""
            kinds = {}
            function EventManager.CallEvents(id, value)
                table.insert(kinds, ("%d %s [%s]"):format(id, type(value), tostring(value)))
            end
            """);

        GameLuaCmdService.CallLuaEvent((short)LuaService.GameLuaEventType.AvatarEnterState, (short)PlayerActionStatus.Jump);
        GameLuaCmdService.CallLuaEvent((short)LuaService.GameLuaEventType.IMConnectCallBack, (byte)200);
        Application.SetPaused(true);
        HostApplication.Current.Send("GameManager", "NativeCallBack", "");
        Step();

        Assert.Equal(["2 number [2]", "10 number [200]", "21 boolean [true]", "8 string []"], Evaluate<string[]>("kinds"));
    }

    [Fact]
    public void Quitting_tells_the_scripts_and_closes_the_state_even_if_they_fail()
    {
        // Held in a local so that the same state can be examined after the stop.
        var state = Lua;
        Run("function EventManager.CallEvents(id) error('event ' .. id) end");

        Application.Stop();
        Assert.Contains("event 9", Assert.Single(Log.Errors));
        Log.Clear();
        // An event raised once the state is closed must be dropped without a log line.
        GameLuaCmdService.CallLuaEvent((short)21, true);

        Assert.True(state.IsClosed);
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void A_route_is_logged_although_sending_it_fails()
    {
        HostApplication.Current.Handle("/broken", _ => throw new IOException("no line"));

        Assert.Contains("no line", ErrorOf("CorvaneBridgeScript.toAppForRoute('/broken')"));
        Assert.Contains("####   routePath  /broken", Log.Lines);
    }
}
