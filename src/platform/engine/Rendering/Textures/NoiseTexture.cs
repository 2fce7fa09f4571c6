/*
 * Makes one noise texture on first use and keeps it, adding up ever finer and fainter grids of
 * random values, one value for each channel.
 */
namespace Corvane.Engine;

/// <summary>Soft noise that repeats without a seam, other in each channel: the stuff of clouds and ripples.</summary>
public static class NoiseTexture
{
    private const int Side = 128;

    private static Texture? shared;

    [BuiltInAsset("Textures/Noise")]
    public static Texture Shared => shared != null ? shared : shared = Make();

    private static Texture Make()
    {
        // The fixed seed gives the same picture in every run.
        var random = new Random(11);
        var sums = new Vector4[Side * Side];
        // Grids of 4, 8, 16 and 32 cells; their weights, 0.52, 0.27, 0.14 and 0.07, add up to
        // about 1.
        for (var (cells, weight) = (4, 0.52f); cells <= 32; (cells, weight) = (cells * 2, weight * 0.52f))
            AddOctave(sums, cells, weight, random);

        var texture = new Texture(Side, Side) { Name = "Noise", Repeats = true };
        texture.SetPixels([.. sums.Select(sum => (Color32)Color.From(sum))]);
        return texture;
    }

    private static void AddOctave(Vector4[] sums, int cells, float weight, Random random)
    {
        var corners = new Vector4[cells * cells];
        foreach (ref var corner in corners.AsSpan())
            corner = new Vector4(random.NextSingle(), random.NextSingle(), random.NextSingle(), random.NextSingle());

        // Cells must divide the side evenly, or the column and row would run past the grid.
        var cellSide = Side / cells;
        for (var i = 0; i < sums.Length; i++)
        {
            var (column, right) = Math.DivRem(i % Side, cellSide);
            var (row, up) = Math.DivRem(i / Side, cellSide);
            // The remainders join the last cell to the first corner, which hides the seam.
            Vector4 Along(int line) => Vector4.Lerp(
                corners[line % cells * cells + column], corners[line % cells * cells + (column + 1) % cells], Eased(right));
            sums[i] += Vector4.Lerp(Along(row), Along(row + 1), Eased(up)) * weight;
        }

        // Flat at both ends, so that no crease shows where cells meet.
        float Eased(int pixels) => (1 - float.CosPi((float)pixels / cellSide)) / 2;
    }
}
