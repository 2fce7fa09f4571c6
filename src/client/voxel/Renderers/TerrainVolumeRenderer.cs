namespace Corvane.Voxel;

/// <summary>
/// Draws a <see cref="TerrainVolume"/>, with one material for each combination of four textures that its nodes have.
/// </summary>
public sealed class TerrainVolumeRenderer : VolumeRenderer
{
    public const int TEXTURE_COUNT = MaterialSet.MaterialCount;

    /// <summary>Asked for the texture of a material whose slot is empty.</summary>
    public DelegateLoadTexture? LoadTexture;

    /// <summary>Asked for the scale of a texture that is in its slot; without it the scale is 1.</summary>
    public DelegateLoadTextureScale? LoadTextureScale;

    /// <summary>The texture of each of the terrain's materials.</summary>
    public Texture?[] textures = new Texture?[TEXTURE_COUNT];

    private readonly Dictionary<string, (Material Material, int[] TextureIndices)> nameToMaterials = [];

    public delegate Texture? DelegateLoadTexture(
        SceneObject volumeObject, int textureIndex, ref float horizontalScale, ref float verticalScale);

    public delegate void DelegateLoadTextureScale(
        SceneObject volumeObject, int textureIndex, ref float horizontalScale, ref float verticalScale);

    /// <summary>The material that blends these textures by the four channels of the vertex colours.</summary>
    public Material GetMaterialByTextures(int[] textureIndices)
    {
        var name = "TerrainVolumeMaterial" + string.Concat(textureIndices.Select(index => $"_{index}"));
        if (nameToMaterials.TryGetValue(name, out var known))
            return known.Material;

        var made = new Material(VolumeMaterials.Triplanar) { Name = name };
        nameToMaterials[name] = (made, [.. textureIndices]);
        SetTextures(made, textureIndices, reload: false);
        return made;
    }

    /// <summary>Loads the textures and scales of all materials again.</summary>
    public void UpdateMaterials()
    {
        foreach (var (made, textureIndices) in nameToMaterials.Values.ToList())
            SetTextures(made, textureIndices, reload: true);
    }

    internal override Material? MaterialFor(OctreeNode node) =>
        node.topFourMaterials is { } indices ? GetMaterialByTextures(indices) : material;

    internal override void DescribeVolume(Vector3 size, in Matrix4x4 worldToVolume)
    {
        base.DescribeVolume(size, worldToVolume);
        foreach (var (made, _) in nameToMaterials.Values)
            Describe(made, size, worldToVolume);
    }

    private void SetTextures(Material target, int[] textureIndices, bool reload)
    {
        // A scene need list only the textures that it has.
        if (textures is not { Length: >= TEXTURE_COUNT })
            Array.Resize(ref textures!, TEXTURE_COUNT);

        foreach (var (position, index) in textureIndices.Index())
        {
            var property = $"_Tex{position}";
            if (!target.HasProperty(property))
                continue;

            var scale = Vector2.One;
            var loads = LoadTexture is not null && (reload || textures[index] == null);
            if (loads)
                textures[index] = LoadTexture!(SceneObject, index, ref scale.X, ref scale.Y);
            if (reload || !loads)
                LoadTextureScale?.Invoke(SceneObject, index, ref scale.X, ref scale.Y);
            target.SetTexture(property, textures[index]);
            target.SetTextureScale(property, scale);
        }
    }
}
