/*
 * Exercises the life of the script host: starting Main.lua, running the tick functions and timers,
 * finding modules, restarting and failing. The tests create their own ClientTest, often with a
 * small TestContent bundle, step it and then read Lua values or the log. A recurring rule is that
 * an error is reported once, while a failed start also sets the exit status to 1 and leaves no
 * tick loop behind.
 */
using System.Net;
using System.Net.Sockets;

namespace Corvane.Client.Tests;

public sealed class ScriptHostTests
{
    [Fact]
    public void Each_tick_reaches_its_global_and_an_error_costs_only_that_tick()
    {
        using var client = new ClientTest();
        client.Run("""
            ticks = {}
            function FixedUpdate(dt) table.insert(ticks, ("fixed %.2f"):format(dt)) end
            function Update(dt, unscaled) table.insert(ticks, ("update %.2f %.2f"):format(dt, unscaled)) error("boom") end
            function LateUpdate() table.insert(ticks, "late") Update = nil end
            Engine.Time.Scale = 0.5
            """);

        client.Step(seconds: 0.04);
        client.Step(seconds: 0.04);

        Assert.Equal(["fixed 0.02", "update 0.02 0.04", "late", "fixed 0.02", "late"], client.Evaluate<string[]>("ticks"));
        Assert.StartsWith("test.lua:3: boom", Assert.Single(client.Log.Errors));
    }

    [Fact]
    public void An_error_in_a_timers_script_function_gets_its_one_report_and_the_other_timers_go_on()
    {
        using var client = new ClientTest();
        var late = ((LuaFunction)client.Run("return function() error('late') end")[0]!).ToDelegate<Handler>();
        var calls = 0;
        // Both timers fall due after one frame but belong to different managers; the Lua error in
        // the first must not keep the second from running.
        TimerManager.instance.DoFrameOnce(1, late);
        new TimerManager().DoFrameOnce(1, () => calls++);

        client.Step(2);

        Assert.StartsWith("test.lua:1: late", Assert.Single(client.Log.Errors));
        Assert.Equal(1, calls);
    }

    [Fact]
    public void An_error_in_loaded_text_gets_its_one_report()
    {
        using var client = new ClientTest();
        // The start writes lines of its own, so only those after this count are judged.
        var linesBefore = client.Log.Lines.Count;

        // The error passes through the loaded chunk and the calling script on its way out, which
        // could log it twice. In Lua 0 .. 1 joins to the string 01, hence the odd message.
        Assert.Throws<LuaException>(() => client.Run("loadstring('error(0 .. 1)')()"));

        Assert.StartsWith("[string \"error(0 .. 1)\"]:1: 01", Assert.Single(client.Log.Lines.Skip(linesBefore)));
    }

    [Fact]
    public void Modules_are_found_by_dotted_names_in_both_folders_of_the_bundle()
    {
        // net.client exists in both folders and the one directly under Lua wins; net.codec exists
        // only under 3rd/pblua, so finding it proves the fallback.
        using var client = new ClientTest(new TestContent
        {
            ["Lua/net/client.lua"] = "return 'own'",
            ["Lua/3rd/pblua/net/client.lua"] = "return 'shadowed'",
            ["Lua/3rd/pblua/net/codec.lua"] = "return 'third party'",
        });
        // Backslashes and a trailing separator must not make this a third entry: the list holds
        // two paths afterwards.
        client.Lua.AddABSearchPath(@"Assets\Lua\");

        Assert.Equal(["own", "third party"], client.Run("return require('net.client'), require('net.codec')"));
        Assert.Equal(2, client.Lua.ABsearchPaths.Count);
        Assert.Contains("no file 'Assets/Lua/3rd/pblua/net/gone.lua.txt'", client.ErrorOf("require('net.gone')"));
    }

    [Fact]
    public void The_reflection_module_reaches_the_program_and_not_its_tests()
    {
        // The program's types are found by name, while a public type of the test assembly is not,
        // although it is loaded in the same process.
        using var client = new ClientTest();
        client.Run("reflect = require('reflection').type");

        Assert.Equal(
            [true, true, true],
            client.Run("return reflect('XFTTS') ~= nil, reflect('Picking') ~= nil, reflect('LogService') ~= nil"));
        Assert.Contains("no public type called 'ClientTest'", client.ErrorOf("reflect('ClientTest')"));
    }

    /// <summary>
    /// A null text makes Main.lua impossible to open. The last case turns logging off before it
    /// fails, and its error must be logged all the same.
    /// </summary>
    [Theory]
    [InlineData(null, "cannot open Main.lua")]
    [InlineData("function Main()\n  local missing\n  missing.field = 1\nend", "Main.lua:3: attempt to index")]
    [InlineData("function Main() LogService.EnableLog = false error('unheard') end", "Main.lua:1: unheard")]
    public void A_failing_start_says_why_once_and_ends_the_application(string? main, string expected)
    {
        using var client = new ClientTest(new TestContent { ["Lua/Main.lua"] = main });
        // The switch is static and the last case leaves it off, so it is turned on again for the
        // tests that follow.
        LogService.EnableLog = true;

        Assert.Equal(1, Application.ExitStatus);
        Assert.StartsWith(expected, Assert.Single(client.Log.Errors));
        Assert.Null(ClientTest.Game.luaMgr!.lopper);
    }

    [Fact]
    public void A_published_Main_that_does_not_compile_says_why_once_and_ends_the_application()
    {
        using var client = new ClientTest();
        ClientTest.InstallAsUpdate(new TestContent(), "2");
        ClientTest.ReplaceInstalledScript("Main.lua", "\nfunction Main(");
        LogService.EnableLog = true;

        client.Restart();

        Assert.Equal(1, Application.ExitStatus);
        Assert.StartsWith("Main.lua:2:", Assert.Single(client.Log.Errors));
        Assert.Null(ClientTest.Game.luaMgr!.lopper);
    }

    [Fact]
    public void Missing_entry_points_are_logged_and_the_ticks_go_on()
    {
        // The bundle has neither Main nor EventManager.CallEvents. The start logs the first as
        // missing and the pause the second, but neither stops Update from being called.
        using var client = new ClientTest(new TestContent { ["Lua/Main.lua"] = "function Update() print('tick', 1, nil) end" });

        client.Step();
        Application.SetPaused(true);

        Assert.Contains("Lua function Main not exists", client.Log.Lines);
        Assert.Contains("Lua function EventManager.CallEvents not exists", client.Log.Lines);
        Assert.Contains("tick\t1\tnil", client.Log.Lines);
    }

    [Fact]
    public void A_restart_reads_the_new_bundle_and_silences_the_old_functions()
    {
        var content = new TestContent { ["Lua/Version.lua"] = "return 1" };
        using var client = new ClientTest(content);
        var old = (LuaFunction)client.Run("require('Version') return function() error('still running') end")[0]!;
        // The running client has already loaded version 1; the change reaches scripts only through
        // the update installed next and the restart.
        content["Lua/Version.lua"] = "return 2";
        ClientTest.InstallAsUpdate(content.WithDefault("Lua/Main.lua", "function Main() end"), "2");

        client.Run("GameUtil.ReStart()");
        // Waits for both signs: the old function has lost its state and the new state has its tick
        // loop. Calling the old function must then do nothing, where a live one would raise its
        // error.
        client.StepUntil(() => !old.IsValid && ClientTest.Game.luaMgr!.lopper is not null);
        old.Call();

        Assert.Equal(2, client.Evaluate<int>("require('Version')"));
        Assert.Empty(client.Log.Errors);
    }

    [Fact]
    public async Task A_script_sends_JSON_over_TCP_and_reads_the_answer()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // The echo runs on another thread because the script's socket calls block this one. CopyTo
        // returns only when the script closes its end, so without tcp:close the await below would
        // hang.
        var echo = Task.Run(() =>
        {
            using var peer = listener.AcceptTcpClient();
            peer.GetStream().CopyTo(peer.GetStream());
        });
        using var client = new ClientTest();

        // The extra parentheses cut a call to its first result: json.decode gets a single
        // argument, and the safe decode of broken JSON returns just nil, without its message.
        var answer = client.Run($$"""
            local json, tcp = require("cjson"), require("socket.core").tcp()
            tcp:settimeout(60)
            assert(tcp:connect("127.0.0.1", {{((IPEndPoint)listener.LocalEndpoint).Port}}))
            assert(tcp:send(json.encode({ text = "你好", at = Engine.Vector3.Up }) .. "\n"))
            local message = json.decode((assert(tcp:receive("*l"))))
            tcp:close()
            return message.text, message.at.y, (require("cjson.safe").decode("{"))
            """);

        await echo;
        Assert.Equal(["你好", 1.0, null], answer);
    }

    [Fact]
    public void The_sample_reaches_its_playground()
    {
        using var client = new ClientTest(runsSample: true);

        client.StepUntil(() => Scenes.ActiveName == "Playground");
        // Some more frames let errors from the first ticks of the scene show up in the log.
        client.Step(10);

        Assert.Empty(client.Log.Errors);
    }
}
