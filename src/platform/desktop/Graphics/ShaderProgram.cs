/*
 * Binds a compiled shader program to the engine's materials. The constructor asks the program
 * where its uniforms are, gives each sampler a fixed texture slot and sorts the shader's
 * properties into lists by how they are uploaded. Use then walks those lists for every item, so no
 * location is looked up while drawing. The order of the texture list matters, since a texture's
 * place in it decides its slot.
 */
using Raylib_cs;

namespace Corvane.Desktop;

/// <summary>One compiled variant of a shader, and the way from a material's properties to its uniforms.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    public const uint PictureBinding = 0;

    /// <summary>
    /// Stands in for items without a clip rectangle: the corners are so far out that everything
    /// lies inside.
    /// </summary>
    private static readonly Vector4 NoClip = new(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);

    private readonly uint id;
    private readonly int clipLocation;
    private readonly List<(string Name, int Location, ShaderUniformDataType Type)> vectors = [];
    private readonly List<(string Name, int Location)> matrices = [];
    private readonly List<(string Name, int Location)> tilings = [];
    private readonly List<string> textures = [];

    public ShaderProgram(uint id, Shader shader)
    {
        this.id = id;
        Rlgl.EnableShader(id);
        // A negative index means that the program has no such block, and then there is nothing to
        // bind.
        if (Gl.GetUniformBlockIndex(id, "Picture") is var block and >= 0)
            Gl.UniformBlockBinding(id, block, PictureBinding);
        clipLocation = Gl.GetUniformLocation(id, "ClipRect");
        AssignSlot("ShadowMap", TextureSlot.ShadowMap);
        // The single | is deliberate: with || a program that reads both would never have the slot
        // of its depth sampler set.
        ReadsScene = AssignSlot("SceneColor", TextureSlot.SceneColor) | AssignSlot("SceneDepth", TextureSlot.SceneDepth);
        foreach (var property in shader.Properties)
            Connect(property);
    }

    /// <summary>Whether the program looks at what has been drawn behind it.</summary>
    public bool ReadsScene { get; }

    public void Use(in DrawItem item, DeviceCopies<Texture, DeviceTexture> deviceTextures)
    {
        var material = item.Material;
        Rlgl.EnableShader(id);
        Set(clipLocation, item.Clip is { } clip ? new Vector4(clip.Min, clip.Max.X, clip.Max.Y) : NoClip);
        foreach (var (name, location, type) in vectors)
            Set(location, material.GetVector(name), type);
        // System.Numerics keeps a translation in the fourth row, raylib's matrix in the fourth
        // column, hence the transposing.
        foreach (var (name, location) in matrices)
            Rlgl.SetUniformMatrix(location, Matrix4x4.Transpose(material.GetMatrix(name)));
        foreach (var (name, location) in tilings)
        {
            var offset = material.GetTextureOffset(name);
            Set(location, new Vector4(material.GetTextureScale(name), offset.X, offset.Y));
        }
        // The sampler at place i was given slot 4 + i in Connect, so both sides must count alike.
        // A texture that is not set becomes plain white.
        for (var i = 0; i < textures.Count; i++)
            TextureSlot.Bind(TextureSlot.FirstOfMaterial + i, deviceTextures[item.TextureFor(textures[i]) ?? Texture.White].Id);
    }

    public void Dispose() => Rlgl.UnloadShaderProgram(id);

    /// <summary>
    /// The type decides how many of the four components are read from the address: a float takes
    /// only X, a vec3 leaves out W.
    /// </summary>
    private static void Set(int location, Vector4 value, ShaderUniformDataType type = ShaderUniformDataType.Vec4) =>
        Rlgl.SetUniform(location, &value, (int)type, 1);

    private void Connect(ShaderProperty property)
    {
        var (name, location) = (property.Name, Gl.GetUniformLocation(id, property.Name));
        // Properties that this variant does not use have no location and are dropped here, so Use
        // spends nothing on them.
        if (location < 0)
            return;

        switch (property.Type)
        {
            case "sampler2D":
                // The slot is taken from the count before the name is added: the third sampler
                // found gets 4 + 2 = 6.
                AssignSlot(name, TextureSlot.FirstOfMaterial + textures.Count);
                textures.Add(name);
                break;
            case "mat4":
                matrices.Add((name, location));
                break;
            // Such a vector is not stored under its own name but made from a texture's scale and
            // offset: "FooTiling" is filled from the texture "Foo".
            case "vec4" when name.EndsWith("Tiling", StringComparison.Ordinal):
                tilings.Add((name[..^"Tiling".Length], location));
                break;
            default:
                vectors.Add((name, location, Enum.Parse<ShaderUniformDataType>(property.Type, ignoreCase: true)));
                break;
        }
    }

    private bool AssignSlot(string sampler, int slot)
    {
        var location = Gl.GetUniformLocation(id, sampler);
        Rlgl.SetUniform(location, &slot, (int)ShaderUniformDataType.Int, 1);
        return location >= 0;
    }
}
