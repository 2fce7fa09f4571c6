using Corvane.Engine.UI;

namespace Corvane.Client.Tests;

/// <summary>A client with an empty overlay, and scripts that can note what they hear with <c>note(...)</c>.</summary>
public abstract class InterfaceTest : ClientTest
{
    protected static readonly Vector2 Center = new(640, 360);

    protected InterfaceTest()
    {
        Canvas = Widgets.Overlay();
        Run("""
            heard = {}
            function note(...)
                local parts = {}
                for i, value in ipairs({...}) do parts[i] = type(value) == "userdata" and value.Name or tostring(value) end
                table.insert(heard, table.concat(parts, " "))
            end
            """);
    }

    protected Canvas Canvas { get; }

    protected User User => new(this);

    /// <summary>What the scripts have noted since this was last asked.</summary>
    protected string[] TakeHeard()
    {
        var heard = Evaluate<string[]>("heard");
        Run("heard = {}");
        return heard;
    }

    /// <summary>Names a component's object, and makes the component a script global of that name.</summary>
    protected T Share<T>(string name, T component) where T : Component
    {
        component.Name = name;
        Lua.SetGlobal(name, component);
        return component;
    }
}
