/*
 * Checks that a renderer's own material is independent of the shared one, and that a shader's
 * source text sets the state and starting values of its materials.
 */
namespace Corvane.Engine.Tests;

public sealed class MaterialTests : EngineTest
{
    [Fact]
    public void A_renderers_own_material_is_a_copy_made_once_and_not_shared_with_its_copies()
    {
        var renderer = new SceneObject().AddComponent<MeshRenderer>();
        var shared = renderer.SharedMaterial = new Material(Shader.Lit) { RenderQueue = 2100 };

        // Reading Material makes the copy, and later reads must return the same one, or this
        // keyword would be gone at the assertion. The copied object must get a material of its
        // own, or its black would show here.
        renderer.Material.SetKeyword("_GLOSSY", true);
        renderer.SceneObject.Copy().RequireComponent<Renderer>().Material.Color = Color.Black;

        Assert.Equal(
            ("_GLOSSY", 2100, Color.White), (renderer.Material.Keywords, renderer.Material.RenderQueue, renderer.Material.Color));
        Assert.Equal("", shared.Keywords);
    }

    [Fact]
    public void A_shaders_text_gives_its_materials_their_state_and_defaults()
    {
        var material = new Material(new Shader("Glass", """
            #pragma blend additive
            #pragma two_sided
            uniform vec4 _Tint = vec4(0.5, -1, 2e-1, .25); // 7
            uniform vec3 _Glow = vec3(2.0);
            uniform sampler2D _Tex0;
            """));

        Assert.Equal(new RenderState(3000, Blending.Additive, IsTwoSided: true, TestsDepth: true), material.State);
        // The numbers cover a sign, an exponent and a missing leading digit, and the 7 in the
        // trailing comment must be ignored. A single argument fills the whole vector, so Z of
        // _Glow is 2.
        Assert.Equal((new Vector4(0.5f, -1, 0.2f, 0.25f), 2), (material.GetVector("_Tint"), material.GetVector("_Glow").Z));
        Assert.Equal((true, false), (material.HasProperty("_Tex0"), material.HasProperty("_Tex1")));
        Assert.Throws<ArgumentException>(() => material.SetKeyword("A\n#error", true));
        Assert.All(["#pragma blend sideways", "#include \"../Secret\""], text =>
            Assert.Throws<FormatException>(() => new Shader("", text)));
    }
}
