/*
 * Checks how sprites find their atlas and how a material file combines with its shader. A sprite
 * names its atlas and asks for it when a drawing property is first read, so the tests count "load
 * tag" lines in the log to see when and how often that happens. Content is built anew on each
 * access and includes an 8 by 4 sheet that the atlases and the material share.
 */
namespace Corvane.Client.Tests;

public sealed class DrawingAssetTests() : ClientTest(Content)
{
    private static TestContent Content => new TestContent
    {
        ["res/atlas/Icons/Icons.atlas.json"] =
            """{ "Texture": "atlas/Icons/Sheet", "Sprites": { "Star": { "Rect": [4, 0, 4, 2], "Border": [1, 0, 1, 0] } } }""",
        ["res/Things/Star.sprite.json"] = """{ "Atlas": "Icons" }""",
        ["res/atlas/Blank/Other.atlas.json"] = """{ "Texture": "atlas/Icons/Sheet", "Sprites": {} }""",
        ["res/Things/Glass.shader"] = "#pragma two_sided\nuniform float _Shine = 3;",
        ["res/Things/Pane.material.json"] = """
            {
              "RenderQueue": 3005, "Blending": "Alpha", "Shader": "Things/Glass", "Keywords": ["_B", "_A"],
              "Properties": { "_Color": "#f00", "_MainTex": { "Texture": "atlas/Icons/Sheet", "Scale": [2, 3] } }
            }
            """,
    }.With("res/atlas/Icons/Sheet.png", Texture.Filled(8, 4, Color.White).EncodePng());

    [Fact]
    public void A_sprite_asks_for_its_atlas_when_first_used()
    {
        var star = Game.LoadAsset<Sprite>("Things", "Star")!;
        Assert.DoesNotContain("load tag = Icons", Log.Lines);

        // The rectangle is in pixels of the sheet: 4, 0, 4, 2 over 8 by 4 gives 0.5, 0, 0.5, 0.5.
        Assert.Equal((new Rect(0.5f, 0, 0.5f, 0.5f), new Vector4(1, 0, 1, 0)), (star.TexCoords, star.Border));
        Assert.Single(Log.Lines, "load tag = Icons");
    }

    [Fact]
    public void An_atlas_that_its_bundle_lacks_is_asked_for_once_and_never_arrives()
    {
        // The folder Blank has a bundle, but the atlas in it is called Other.
        var star = new Sprite { Name = "Star", Atlas = "Blank" };

        Assert.Null(star.Texture);
        Assert.Null(star.Texture);
        Assert.Equal(["load tag = Blank"], Log.Lines.Where(line => line.Contains("tag = ")));
    }

    [Fact]
    public void An_atlas_whose_bundle_is_not_listed_is_an_error_and_never_arrives()
    {
        var star = new Sprite { Name = "Star", Atlas = "Nowhere" };

        Assert.Contains("res/atlas/nowhere.ab", Assert.Throws<ContentException>(() => star.Texture).Message);
        // The error is raised once; later reads give null and do not ask again.
        Assert.Null(star.Texture);
        Assert.DoesNotContain(Log.Lines, line => line.StartsWith("load success", StringComparison.Ordinal));
    }

    [Fact]
    public void A_material_file_overrides_its_shaders_state_in_whatever_order_it_is_written()
    {
        var pane = Game.LoadAsset<Material>("Things", "Pane")!;

        // The queue and blending stand before "Shader" in the file and must survive the loading of
        // the shader, which itself supplies two-sidedness and the default _Shine of 3.
        Assert.Equal(new RenderState(3005, Blending.Alpha, IsTwoSided: true, TestsDepth: true), pane.State);
        Assert.Equal(("_A _B", 3, new Color(1, 0, 0)), (pane.Keywords, pane.GetFloat("_Shine"), pane.Color));
        Assert.Equal((8, new Vector2(2, 3)), (pane.MainTexture!.Width, pane.GetTextureScale("_MainTex")));
    }
}
