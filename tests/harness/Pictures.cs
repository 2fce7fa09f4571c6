namespace Corvane.Harness;

/// <summary>What can be measured in a picture.</summary>
public static class Pictures
{
    private static readonly Dictionary<string, Color> Named = new()
    {
        ["black"] = new(0, 0, 0),
        ["red"] = new(1, 0, 0),
        ["green"] = new(0, 1, 0),
        ["blue"] = new(0, 0, 1),
        ["yellow"] = new(1, 1, 0),
        ["magenta"] = new(1, 0, 1),
        ["white"] = new(1, 1, 1),
    };

    public static Color ColorOf(string name) => Named[name];

    /// <summary>The colour at a place given from 0 to 1 across the picture, from the bottom left.</summary>
    public static Color At(this Texture picture, float x, float y) =>
        picture.GetPixel((int)(x * picture.Width), (int)(y * picture.Height));

    /// <summary>The name of the pure colour at that place, or the colour's parts when it is none.</summary>
    public static string NameAt(this Texture picture, float x, float y)
    {
        var color = picture.At(x, y);
        return Named.FirstOrDefault(each => Distance(each.Value, color) < 0.12f).Key ?? color.ToString();
    }

    /// <summary>The share of the pixels that visibly differ.</summary>
    public static double DifferenceFrom(this Texture picture, Texture other) =>
        Enumerable.Range(0, other.Pixels.Length).Average(i => Distance(picture.Pixels[i], other.Pixels[i]) > 0.02f ? 1 : 0);

    private static float Distance(Color first, Color second) => Vector4.Distance(first.ToVector(), second.ToVector());
}
