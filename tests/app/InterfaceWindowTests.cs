/*
 * Operates a real client window on a virtual desktop with pointer and keyboard, and learns what
 * happened from the lines that a script in the client prints. The script builds one control of
 * each kind, and prints their positions whenever the screen width has changed. The test resizes
 * the window, reads those positions, and then acts on one control after another, waiting for the
 * script's answer before it goes on.
 */
namespace Corvane.App.Tests;

public sealed class InterfaceWindowTests : IDisposable
{
    /// <summary>
    /// Characters outside ASCII, a space and brackets, so that typing is tested beyond plain
    /// letters.
    /// </summary>
    private const string Typed = "你好 [1]";

    // The controls lie in a column 400 units wide in the middle of the screen.
    private static readonly TestContent Controls = new()
    {
        ["scenes/CorvaneLoginScene.json"] = """{ "objects": [{ "components": { "StartGameLogic": {} } }] }""",
        ["Lua/Main.lua"] = """
            local Kit, Vector2 = require("UI.Kit"), Engine.Vector2
            local controls, announcedWidth = {}, nil

            function Main()
                local column = Kit.column(Kit.create("Screen"))
                column.Transform.SizeDelta = Vector2.New(400, 400)
                controls.button = Kit.button(column, "Button", function() print("clicked") end)
                controls.toggle = Kit.toggle(column, "Toggle", false, function(isOn) print("toggled " .. tostring(isOn)) end)
                controls.slider = Kit.slider(column, "Slider", 0, function(value) print("slid to " .. value .. ".") end)
                controls.field = Kit.input(column, "Field", function(text) print("entered " .. text) end)
                local rows
                rows, controls.view = Kit.scroll(column, 100)
                for _ = 1, 4 do Kit.button(rows, "Row") end
                controls.view.ValueChanged:Add(function(position) print(("scrolled to %.2f"):format(position.y)) end)
                Engine.UI.Layout.RecomputeNow(column.Transform)
            end

            function Update()
                if Engine.Input.WasButtonPressed(Engine.MouseButton.Left) then print("pointer down") end
                if announcedWidth == Engine.Screen.Width then return end
                announcedWidth = Engine.Screen.Width
                print("width " .. announcedWidth)
                for _, name in ipairs({ "button", "toggle", "slider", "field", "view" }) do
                    local position = controls[name].Transform.Position
                    print(("%s at %d %d"):format(name, position.x, position.y))
                end
            end
            """,
    };

    private readonly TemporaryFolder data = new();
    private readonly VirtualDesktop desktop = new();
    private readonly ClientProcess client;

    /// <summary>
    /// Field initializers run before this body, so the desktop is already there when the client is
    /// started on it.
    /// </summary>
    public InterfaceWindowTests() => client = desktop.StartClient("--content", Controls.Folder, "--data", data["data"]);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Real_clicks_drags_and_typing_reach_the_scripts_through_each_kind_of_control(int width, int height)
    {
        desktop.Resize(width, height);
        // The script prints the width first and then the places in the order button, toggle,
        // slider, field, view. The lines are awaited in that same order.
        client.AwaitLine($"width {width}");
        var (button, toggle, slider) = (Place("button"), Place("toggle"), Place("slider"));
        var (field, view) = (Place("field"), Place("view"));

        Press(button, button);
        client.AwaitLine("clicked");
        Press(toggle, toggle);
        client.AwaitLine("toggled true");
        // The button is let go 50 short of the window's right edge, at 1230 for a width of 1280.
        // That is far past the column in the middle, so the slider must stop at its end, 1.
        Press(slider, slider with { X = width - 50 });
        client.AwaitLine("slid to 1.");
        Press(view, view + new Vector2(0, 250));
        client.AwaitLine("scrolled to 0.00");
        desktop.MovePointer(view, height);
        // Button 4 is the wheel turned up in X11. Three notches lead back to 1.00, the top, from
        // 0.00, the bottom, which the drag had reached.
        desktop.Send("click", "--repeat", "3", "4");
        client.AwaitLine("scrolled to 1.00");

        Press(field, field);
        desktop.Type(Typed);
        desktop.PressKey("Return");
        // The whole line is compared, so a lost or doubled character fails.
        Assert.Equal($"entered {Typed}", client.AwaitLine("entered"));

        void Press(Vector2 from, Vector2 to)
        {
            desktop.MovePointer(from, height);
            desktop.Send("mousedown", "1");
            // Waits until a frame of the client has seen the button go down. Otherwise press, move
            // and release could fall into one frame, and a drag would not be seen as one.
            client.AwaitLine("pointer down");
            desktop.MovePointer(to, height);
            desktop.Send("mouseup", "1");
        }
    }

    public void Dispose()
    {
        // The client goes before the desktop that shows it, and the folder goes last, when nobody
        // writes to it any more.
        client.Dispose();
        desktop.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// Takes the last two words of the line: "button at 640 500" gives (640, 500). The script
    /// prints with %d, so both parse as whole numbers.
    /// </summary>
    private Vector2 Place(string control) => client.AwaitLine($"{control} at ").Split(' ') is [.., var x, var y]
        ? new Vector2(int.Parse(x), int.Parse(y))
        : throw new FormatException();
}
