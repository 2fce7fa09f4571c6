namespace Strataforge;

/// <summary>Heights from the red channel of a picture that is stretched over a rectangle of the ground.</summary>
public sealed class HeightmapGenerator : I2DGenerator
{
    private readonly int fromX, fromZ, width, height;
    private readonly double voxel2PixelPosX, voxel2PixelPosZ;
    private readonly double[] heights;

    public HeightmapGenerator(int fromX, int fromZ, int toX, int toZ, Texture heightmap, float heightScale)
    {
        if (toX == fromX || toZ == fromZ)
            throw new ArgumentException("A height map has to cover some ground.");

        (this.fromX, this.fromZ, width, height) = (fromX, fromZ, heightmap.Width, heightmap.Height);
        voxel2PixelPosX = (double)width / (toX - fromX);
        voxel2PixelPosZ = (double)height / (toZ - fromZ);
        heights = new double[width * height];
        for (var i = 0; i < heights.Length; i++)
            heights[i] = heightmap.GetPixel(i % width, i / width).R * heightScale;
    }

    /// <summary>Interpolates between pixels. From the last row and column on, the value is 1.</summary>
    public double GetValue(double x, double z)
    {
        var (pixelX, pixelZ) = ((x - fromX) * voxel2PixelPosX, (z - fromZ) * voxel2PixelPosZ);
        var (column, row) = (Math.Max(0, (int)pixelX), Math.Max(0, (int)pixelZ));
        if (column >= width - 1 || row >= height - 1)
            return 1;
        return double.Lerp(AlongZ(column), AlongZ(column + 1), pixelX - column);

        double AlongZ(int i) => double.Lerp(heights[i + row * width], heights[i + (row + 1) * width], pixelZ - row);
    }
}
