namespace Corvane.Engine;

/// <summary>A shader with values for its properties, the keywords that are switched on, and a render queue.</summary>
[ScriptType("Engine", AllMembers = true)]
public sealed class Material : Asset
{
    public const string MainTextureName = "_MainTex";
    public const string ColorName = "_Color";

    private static Material? standard;
    private static Material? plainInterface;

    private readonly Dictionary<string, Vector4> vectors = [];
    private readonly Dictionary<string, Matrix4x4> matrices = [];
    private readonly Dictionary<string, Texture?> textures = [];
    private readonly Dictionary<string, Rect> tilings = [];
    private readonly SortedSet<string> keywords = new(StringComparer.Ordinal);

    public Material(Shader shader) => (Name, Shader) = (shader.Name, shader);

    /// <summary>Makes a copy.</summary>
    public Material(Material original)
    {
        (Name, Shader, State, Keywords) = (original.Name, original.Shader, original.State, original.Keywords);
        (vectors, matrices) = (new(original.vectors), new(original.matrices));
        (textures, tilings) = (new(original.textures), new(original.tilings));
        keywords.UnionWith(original.keywords);
    }

    /// <summary>Plain white and lit: what a renderer without a material shows.</summary>
    [BuiltInAsset("Materials/Default")]
    public static Material Default => standard != null ? standard : standard = new Material(Shader.Lit);

    /// <summary>The shared material of interface elements that have none of their own.</summary>
    [BuiltInAsset("Materials/Interface")]
    public static Material Interface => plainInterface != null ? plainInterface : plainInterface = new Material(Shader.Interface);

    /// <summary>Setting this also gives the material the shader's render state.</summary>
    public Shader Shader
    {
        get;
        set => (field, State) = (value, value.State);
    }

    [ScriptHidden]
    public RenderState State { get; private set; }

    /// <summary>Whether the backs of triangles are drawn too.</summary>
    public bool IsTwoSided
    {
        get => State.IsTwoSided;
        set => State = State with { IsTwoSided = value };
    }

    /// <summary>When false, the material shows through whatever has been drawn in front of it.</summary>
    public bool TestsDepth
    {
        get => State.TestsDepth;
        set => State = State with { TestsDepth = value };
    }

    /// <summary>Lower queues are drawn first: opaque things in 2000, transparent ones in 3000.</summary>
    public int RenderQueue
    {
        get => State.Queue;
        set => State = State with { Queue = value };
    }

    /// <summary>Setting this also moves the material to the opaque or the transparent queue.</summary>
    public Blending Blending
    {
        get => State.Blending;
        set => State = State.Blended(value);
    }

    /// <summary>The property "_Color".</summary>
    public Color Color
    {
        get => GetColor(ColorName);
        set => SetColor(ColorName, value);
    }

    /// <summary>The property "_MainTex".</summary>
    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    /// <summary>The keywords that are on, in order, with spaces between them.</summary>
    public string Keywords { get; private set; } = "";

    /// <summary>Whether the shader declares that property.</summary>
    public bool HasProperty(string name) => Declared(name) is not null;

    public float GetFloat(string name) => GetVector(name).X;

    public void SetFloat(string name, float value) => vectors[name] = new Vector4(value);

    public Color GetColor(string name) => Color.From(GetVector(name));

    public void SetColor(string name, Color value) => vectors[name] = value.ToVector();

    public Vector4 GetVector(string name) =>
        vectors.TryGetValue(name, out var value) ? value : Declared(name)?.Default ?? default;

    public void SetVector(string name, Vector4 value) => vectors[name] = value;

    public Matrix4x4 GetMatrix(string name) => matrices.GetValueOrDefault(name, Matrix4x4.Identity);

    public void SetMatrix(string name, Matrix4x4 value) => matrices[name] = value;

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? value) => textures[name] = value;

    /// <summary>
    /// How often a texture repeats. A shader reads the scale and the offset of "_Tex" as the vec4 "_TexTiling".
    /// </summary>
    public Vector2 GetTextureScale(string name) => Tiling(name).Size;

    public void SetTextureScale(string name, Vector2 scale) =>
        tilings[name] = Tiling(name) with { Width = scale.X, Height = scale.Y };

    public Vector2 GetTextureOffset(string name) => Tiling(name).Min;

    public void SetTextureOffset(string name, Vector2 offset) => tilings[name] = Tiling(name) with { X = offset.X, Y = offset.Y };

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    public void SetKeyword(string keyword, bool enabled)
    {
        if (IsKeywordEnabled(keyword) == enabled)
            return;
        if (keyword is "" or [>= '0' and <= '9', ..] || !keyword.All(each => each == '_' || char.IsAsciiLetterOrDigit(each)))
            throw new ArgumentException($"\"{keyword}\" cannot be a keyword: it takes letters, digits and underscores.");
        _ = enabled ? keywords.Add(keyword) : keywords.Remove(keyword);
        Keywords = string.Join(' ', keywords);
    }

    private Rect Tiling(string name) => tilings.GetValueOrDefault(name, new Rect(0, 0, 1, 1));

    private ShaderProperty? Declared(string name)
    {
        for (var i = 0; i < Shader.Properties.Count; i++)
        {
            if (Shader.Properties[i].Name == name)
                return Shader.Properties[i];
        }
        return null;
    }

    /// <summary>The shared materials can be changed, so each run of the engine gets its own.</summary>
    [LoadHook]
    private static void ForgetShared() => (standard, plainInterface) = (null, null);
}
