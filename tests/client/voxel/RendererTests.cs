/*
 * Checks how a TerrainVolumeRenderer builds, refreshes and replaces its materials. Textures come
 * through delegates that a test sets on the renderer, which shows when a texture loads and which
 * scale reaches a material. The last test clears hasChanged by hand and then watches which
 * assignments raise it again.
 */
namespace Corvane.Voxel.Tests;

public class RendererTests : VolumeTest
{
    private readonly TerrainVolumeRenderer renderer;

    public RendererTests() => renderer = new SceneObject().AddComponent<TerrainVolumeRenderer>();

    [Fact]
    public void Each_order_of_textures_has_one_material_and_each_texture_is_loaded_once()
    {
        List<int> loaded = [];
        renderer.LoadTexture = (_, index, ref horizontal, ref _) =>
        {
            loaded.Add(index);
            horizontal = 0.25f;
            return new Texture(1, 1) { Name = $"texture {index}" };
        };

        var first = renderer.GetMaterialByTextures([3, 0, 7, 1]);
        // Another order needs another material, but its textures are already held, so nothing
        // loads; the fifth index, 9, is not loaded either.
        var swapped = renderer.GetMaterialByTextures([0, 3, 7, 1, 9]);

        Assert.Same(first, renderer.GetMaterialByTextures([3, 0, 7, 1]));
        Assert.Equal([3, 0, 7, 1], loaded);
        Assert.Equal(("texture 3", new Vector2(0.25f, 1)), (first.GetTexture("_Tex0")!.Name, first.GetTextureScale("_Tex0")));
        // The 0.25 was given while texture 3 loaded for the first material; the second takes the
        // texture without a load and has a scale of 1.
        Assert.Equal(("texture 3", Vector2.One), (swapped.GetTexture("_Tex1")!.Name, swapped.GetTextureScale("_Tex1")));
    }

    [Fact]
    public void An_update_reloads_textures_and_asks_for_their_scales()
    {
        var material = renderer.GetMaterialByTextures([3, 0, 7, 1]);
        renderer.LoadTexture = (_, _, ref _, ref _) => Texture.White;
        renderer.LoadTextureScale = (_, index, ref _, ref vertical) => vertical = index;

        renderer.UpdateMaterials();

        // Slot 2 holds index 7, which the scale delegate hands back as the vertical scale.
        Assert.Equal((Texture.White, new Vector2(1, 7)), (material.GetTexture("_Tex2"), material.GetTextureScale("_Tex2")));
    }

    [Fact]
    public void Only_a_real_change_has_to_reach_the_nodes_and_a_new_material_renews_its_copies()
    {
        renderer.material = new Material(Shader.Lit);
        var copy = renderer.materialLod2!;
        renderer.hasChanged = false;

        (renderer.lodThreshold, renderer.castShadows, renderer.material) = (1 + 5e-7f, true, renderer.material);
        // A step of 5e-7 is stored, yet it is too small to raise hasChanged.
        Assert.Equal((false, 1 + 5e-7f, 2), (renderer.hasChanged, renderer.lodThreshold, copy.GetFloat("_height")));

        renderer.material = new Material(Shader.Unlit);
        Assert.Equal((true, Shader.Unlit), (renderer.hasChanged, renderer.materialLod2!.Shader));
    }
}
