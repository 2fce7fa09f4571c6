/*
 * Keeps a voxel's colour as one packed number, with CubeColor packing it for the constructors and
 * unpacking it for the channel properties. As a record struct with one field, it makes two voxels
 * equal exactly when their packed numbers are.
 */
namespace Corvane.Voxel;

/// <summary>One voxel of coloured cubes: a colour in 20 bits. A cube is there unless its alpha is 0.</summary>
public record struct QuantizedColor
{
    public uint color;

    public QuantizedColor(byte red, byte green, byte blue, byte alpha) => color = CubeColor.Pack(red, green, blue, alpha);

    public QuantizedColor(Color32 color) : this(color.R, color.G, color.B, color.A) { }

    public QuantizedColor(Color color) : this((Color32)color) { }

    /// <summary>
    /// Setting a channel unpacks the other three and packs all four again, since the number is
    /// replaced whole.
    /// </summary>
    public byte Red { readonly get => CubeColor.Unpack(color).Red; set => this = new(value, Green, Blue, Alpha); }

    public byte Green { readonly get => CubeColor.Unpack(color).Green; set => this = new(Red, value, Blue, Alpha); }

    public byte Blue { readonly get => CubeColor.Unpack(color).Blue; set => this = new(Red, Green, value, Alpha); }

    public byte Alpha { readonly get => CubeColor.Unpack(color).Alpha; set => this = new(Red, Green, Blue, value); }

    public static explicit operator Color32(QuantizedColor color) => new(color.Red, color.Green, color.Blue, color.Alpha);
}
