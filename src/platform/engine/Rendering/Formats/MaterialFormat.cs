/*
 * Builds a material from JSON, starting from the Lit shader and then applying the shader,
 * keywords, properties and render state in that order. ReadProperty has no declared types to go
 * by, so the JSON kind of each value decides whether it becomes a number, vector, colour or
 * texture.
 */
using System.Text.Json;

namespace Corvane.Engine;

/// <summary>A "Shader" (by default "Lit") with its "Properties" and "Keywords", and changes to its render state.</summary>
internal sealed class MaterialFormat() : JsonAssetFormat(typeof(Material), ".material.json")
{
    public override Asset Read(ContentNode json, ContentFile file)
    {
        json.Allow("Shader", "Properties", "Keywords", "Blending", "RenderQueue", "IsTwoSided", "TestsDepth");
        var material = new Material(Shader.Lit);
        if (json["Shader"] is { } address)
        {
            // A name that Shader.Find knows wins; any other text is read as the address of a
            // shader asset.
            if (Shader.Find(address.Text) is { } standard)
                material.Shader = standard;
            else
                file.Read<Shader>(address, shader => material.Shader = shader);
        }
        foreach (var keyword in json["Keywords"]?.Items ?? [])
            material.SetKeyword(keyword.Text, enabled: true);
        foreach (var property in json["Properties"]?.Members ?? [])
            ReadProperty(material, property, file);

        // The blending comes first, since it chooses a queue.
        if (json["Blending"] is { } blending)
            file.Read<Blending>(blending, value => material.Blending = value);
        // The names passed here were handled above. A "RenderQueue" in the file is applied after
        // the blending, so it overrides the queue that the blending chose.
        file.Fill(material, json, "Shader", "Properties", "Keywords", "Blending");
        return material;
    }

    private static void ReadProperty(Material material, ContentNode value, ContentFile file)
    {
        var name = value.Key;
        switch (value.Kind)
        {
            case JsonValueKind.Number:
                material.SetFloat(name, file.Read<float>(value));
                break;
            case JsonValueKind.Array:
                // The four zeros pad short arrays, as Vector4 needs at least four values and takes
                // only the first four: [1, 2] becomes (1, 2, 0, 0).
                material.SetVector(name, new Vector4([.. file.Read<float[]>(value), 0, 0, 0, 0]));
                break;
            case JsonValueKind.Object:
                // The long form of a texture; a missing scale counts as one and a missing offset
                // as zero.
                file.Read<Texture>(value.Allow("Texture", "Scale", "Offset").Require("Texture"), SetTexture);
                material.SetTextureScale(name, value["Scale"] is { } scale ? file.Read<Vector2>(scale) : Vector2.One);
                material.SetTextureOffset(name, value["Offset"] is { } offset ? file.Read<Vector2>(offset) : Vector2.Zero);
                break;
            // Only the leading # tells a colour from a texture's address, so this case must stand
            // before the default.
            case JsonValueKind.String when value.Text.StartsWith('#'):
                material.SetColor(name, file.Read<Color>(value));
                break;
            default:
                file.Read<Texture>(value, SetTexture);
                break;
        }

        void SetTexture(Texture texture) => material.SetTexture(name, texture);
    }
}
