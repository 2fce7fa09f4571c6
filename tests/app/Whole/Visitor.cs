using System.Globalization;
using Corvane.Engine;

namespace Corvane.App.Tests;

/// <summary>
/// Plays the real program with real input, and sees what happens through Onlooker.lua. Each move waits until the client has
/// taken it, so neither the frame rate nor the load of the machine matters. Conditions are Lua expressions.
/// </summary>
internal sealed class Visitor(VirtualDesktop desktop, ClientProcess client, string questionFile)
{
    /// <summary>The sample, with the onlooker beside it.</summary>
    public static TestContent WatchedSample() => new()
    {
        ["Lua/Main.lua"] = File.ReadAllText(Path.Combine(Repository.Content, "Lua/Main.lua")) + "require('Onlooker')",
        ["Lua/Onlooker.lua"] = File.ReadAllText(Path.Combine(Repository.Root, "tests/app/Whole/Onlooker.lua")),
    };

    /// <summary>Waits until the condition holds, and gives its value.</summary>
    public string Await(string condition) => Await(condition, after: () => { });

    public float Measure(string number) => float.Parse(Await(number), CultureInfo.InvariantCulture);

    /// <summary>Clicks what has that name or caption; of several, the one beside other words.</summary>
    public void Click(string words, string? beside = null, string until = "true")
    {
        Press(beside is null ? $"placeOf(shown('{words}'))" : $"placeOf(beside('{beside}', '{words}'))");
        Release(until);
    }

    public void Choose(string menuEntry)
    {
        Click("MenuButton");
        Click(menuEntry, beside: "Menu");
    }

    public void Strike(string key, string until) => Await(until, after: () => desktop.PressKey(key));

    /// <summary>Holds a letter key. The game stands still while it is let go, or a slow test would run past its goal.</summary>
    public void Hold(string key, string until)
    {
        Await($"({until}) and setTimeScale(0)", after: () => desktop.HoldKey(key));
        desktop.ReleaseKey(key);
        Await($"not Engine.Input.IsKeyHeld(Engine.Key.{key.ToUpperInvariant()}) and setTimeScale(1)");
    }

    /// <summary>Holds the pointer down on a point of the world, in the same way.</summary>
    public void HoldPointer(string point, string until)
    {
        Press($"pixel(Engine.Camera.Main:WorldToScreen({point}))");
        Await($"({until}) and setTimeScale(0)");
        Release(until: "setTimeScale(1)");
    }

    public void Write(string placeholder, string text)
    {
        Click(placeholder, until: "Engine.UI.EventSystem.IsTyping");
        Await($"Engine.UI.EventSystem.Focused.Value == '{text}'", after: () => desktop.Type(text));
    }

    private void Press(string pixel)
    {
        var parts = Array.ConvertAll(Await(pixel).Split(' '), int.Parse);
        desktop.MovePointer(new Vector2(parts[0], parts[1]));
        Await("Engine.Input.IsButtonHeld(Engine.MouseButton.Left)", after: () => desktop.Send("mousedown", "1"));
    }

    private void Release(string until) =>
        Await($"not Engine.Input.IsButtonHeld(Engine.MouseButton.Left) and ({until})", after: () => desktop.Send("mouseup", "1"));

    // The question stands before the move is made, so that what holds for a single frame is not missed.
    private string Await(string condition, Action after)
    {
        AtomicFile.WriteAllText(questionFile, condition);
        client.AwaitLine($"onlooker waits for {condition}");
        after();

        var line = client.AwaitLine("onlooker ");
        Assert.True(line.StartsWith("onlooker sees ", StringComparison.Ordinal), $"{line}\n{client}");
        return line["onlooker sees ".Length..];
    }
}
