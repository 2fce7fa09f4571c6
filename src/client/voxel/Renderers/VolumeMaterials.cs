namespace Corvane.Voxel;

/// <summary>The built-in materials of volumes. They are part of the code, so every content package has them.</summary>
internal static class VolumeMaterials
{
    [BuiltInAsset("Materials/Triplanar")]
    public static Material Triplanar => field != null ? field : field = Load(nameof(Triplanar));

    [BuiltInAsset("Materials/ColoredCubes")]
    public static Material ColoredCubes => field != null ? field : field = Load(nameof(ColoredCubes));

    private static Material Load(string name)
    {
        using var text = new StreamReader(typeof(VolumeMaterials).Assembly.GetManifestResourceStream($"{name}.shader")!);
        return new Material(new Shader(name, text.ReadToEnd()));
    }
}
