/*
 * Tests how GameUtil loads templates and scenes for Lua scripts, on a small content set of one
 * template and one scene. The scripts leave what they saw in Lua globals, and the C# side reads
 * these back.
 */
namespace Corvane.Client.Tests;

public sealed class AssetFacadeTests() : ClientTest(new TestContent
{
    ["res/cellar/Crate.template.json"] = """{ "name": "Crate", "position": [1, 2, 3] }""",
    ["scenes/Cellar.json"] = """{ "objects": [ { "name": "Barrel" } ] }""",
})
{
    [Theory]
    [InlineData(0, "Crate", "Crate under Root")]
    [InlineData(6, "Crate", "Crate under nothing")]
    [InlineData(9, "Crate", "asset Crate")]
    [InlineData(1, "Crate", "nil")]
    [InlineData(7, "Absent", "nil")]
    [InlineData(5, "Crate", "not called")]
    [InlineData(10, "Crate", "not called")]
    public void A_typed_load_gives_its_result_to_the_function(int type, string name, string expected)
    {
        // The initial "not called" tells a function that never ran from one that was given nil. No
        // Step follows, so the function has to run without waiting for a further frame.
        Run($"""
            result = "not called"
            GameUtil.LoadAssets("cellar", "{name}", false, function(loaded)
                if loaded and loaded:GetType() == Engine.SceneObject then
                    local parent = loaded.Transform.Parent
                    result = loaded.Name .. " under " .. (parent and parent.Name or "nothing")
                else
                    result = loaded and "asset " .. loaded.Name or "nil"
                end
            end, {type})
            """);

        Assert.Equal(expected, Evaluate<string>("result"));
    }

    [Fact]
    public void A_missing_template_is_an_error_and_the_function_is_not_called() =>
        Assert.Contains("no template \"Absent\"", ErrorOf("GameUtil.LoadAssets('cellar', 'Absent', false, error, 0)"));

    [Fact]
    public void A_scene_load_climbs_to_one_before_it_ends_and_then_lets_its_functions_go()
    {
        // The weak values of held do not keep the two functions alive. Only the wrappers given to
        // LoadScene still refer to them after this chunk, so held empties once the load drops its
        // functions. The assert fails if the share ever falls.
        Run("""
            local function progress(share) last = share end
            local function finish() atEnd = last .. " " .. GameUtil.GetSceneName() end
            held = setmetatable({ progress, finish }, { __mode = "v" })
            last = 0
            GameUtil.LoadScene("Cellar", function(share) assert(share >= last) progress(share) end, function() finish() end)
            """);

        StepUntil("atEnd");
        // Weak entries disappear only in a collection, so this must come before the look at held.
        Lua.Collect();

        Assert.Equal("1 Cellar", Evaluate<string>("atEnd"));
        Assert.True(Evaluate<bool>("next(held) == nil"));
        Assert.Empty(Log.Errors);
    }
}
