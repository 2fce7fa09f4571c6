using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvane.Engine;

/// <summary>
/// A GLSL text with both stages, told apart by VERTEX and FRAGMENT. Its uniforms are its materials' properties, their
/// keywords are defined as macros, its pragmas give the render state, and it may include the engine's shader library.
/// </summary>
[ScriptType("Engine", Members = ["Find"], NoConstructor = true)]
public sealed partial class Shader : Asset
{
    private static readonly Dictionary<string, Shader> Standard = [];

    /// <exception cref="FormatException">A pragma or an include is not known.</exception>
    public Shader(string name, string text)
    {
        Name = name;
        State = Pragma().Matches(text).Aggregate(RenderState.Opaque, Apply);
        Properties = [.. Uniform().Matches(text).Select(ToProperty)];
        Source = WithIncludes(text);
    }

    /// <summary>Sunlight, shadows, ambient light and fog on "_Color" times "_MainTex" times the vertex colours.</summary>
    [BuiltInAsset("Shaders/Lit")]
    public static Shader Lit => Find("Lit")!;

    /// <summary>"_Color" times "_MainTex" times the vertex colours, in fog but in no light.</summary>
    [BuiltInAsset("Shaders/Unlit")]
    public static Shader Unlit => Find("Unlit")!;

    /// <summary>The glyphs and pictures of the interface: blended, two-sided and clipped.</summary>
    [BuiltInAsset("Shaders/Interface")]
    public static Shader Interface => Find("Interface")!;

    /// <summary>The text with its includes in place.</summary>
    public string Source { get; }

    public RenderState State { get; }

    public IReadOnlyList<ShaderProperty> Properties { get; }

    /// <summary>The engine's own shader of that name, or null.</summary>
    public static Shader? Find(string name)
    {
        lock (Standard)
        {
            if (Standard.TryGetValue(name, out var known) && known != null)
                return known;
            return ReadEmbedded($"{name}.shader") is { } text ? Standard[name] = new Shader(name, text) : null;
        }
    }

    private static string? ReadEmbedded(string file)
    {
        if (typeof(Shader).Assembly.GetManifestResourceStream(file) is not { } stream)
            return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    // The line directives make the compiler count lines as the file's author does; the library's files are source 1.
    private static string WithIncludes(string text, int source = 0) => Include().Replace(text, include =>
    {
        var name = include.Groups[1].Value;
        var included = ReadEmbedded(name) ?? throw new FormatException($"There is no \"{name}\" to include.");
        var nextLine = text.AsSpan(0, include.Index).Count('\n') + 2;
        return $"#line 1 1\n{WithIncludes(included, source: 1)}\n#line {nextLine} {source}";
    });

    private static RenderState Apply(RenderState state, Match pragma) => pragma.Groups[1].Value.Split(' ') switch
    {
        ["blend", var name] when Enum.TryParse(name, ignoreCase: true, out Blending blending) => state.Blended(blending),
        ["queue", var number] when int.TryParse(number, out var queue) => state with { Queue = queue },
        ["two_sided"] => state with { IsTwoSided = true },
        ["no_depth_test"] => state with { TestsDepth = false },
        _ => throw new FormatException($"\"{pragma.Value.Trim()}\" is not known."),
    };

    private static ShaderProperty ToProperty(Match uniform)
    {
        var parts = Number().Matches(uniform.Groups["value"].Value)
            .Select(number => float.Parse(number.Value, CultureInfo.InvariantCulture)).ToArray();
        var value = parts is [var all] ? new Vector4(all) : new Vector4([.. parts, 0, 0, 0, 0]);
        return new ShaderProperty(uniform.Groups["name"].Value, uniform.Groups["type"].Value, value);
    }

    [GeneratedRegex(@"^#pragma +(.*?)\s*$", RegexOptions.Multiline)]
    private static partial Regex Pragma();

    [GeneratedRegex("^#include +\"(.+)\"", RegexOptions.Multiline)]
    private static partial Regex Include();

    [GeneratedRegex(
        @"^\s*uniform +(?<type>float|vec[234]|mat4|sampler2D) +(?<name>\w+) *(=(?<value>[^;]*))?;", RegexOptions.Multiline)]
    private static partial Regex Uniform();

    [GeneratedRegex(@"(?<![\w.])-?([0-9]+\.?[0-9]*|\.[0-9]+)([eE]-?[0-9]+)?")]
    private static partial Regex Number();
}
