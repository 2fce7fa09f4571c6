using System.Buffers.Binary;

namespace Corvane.Voxmere;

/// <summary>Makes voxel databases from other files.</summary>
internal static class Imports
{
    private const int OldFormatVersion = 1;
    private const int VolDatHeaderSize = 16;

    /// <summary>
    /// "VDAT", the size along x, y and z as 32-bit numbers, and four bytes RGBA a voxel, x fastest and z slowest.
    /// </summary>
    public static VoxelVolume FromVolDat(string source, string path, uint baseNodeSize)
    {
        var bytes = File.ReadAllBytes(source);
        var size = bytes.Length >= VolDatHeaderSize && bytes.StartsWith("VDAT"u8)
            ? new Vector3i(Number(4), Number(8), Number(12))
            : default;
        var header = new VolumeHeader(VolumeKind.ColoredCubes, new Region(Vector3i.zero, size - Vector3i.one));
        if (!header.IsValid || bytes.Length - VolDatHeaderSize != header.Region.Count * 4)
            throw VoxmereError.BadData($"'{source}' is not a VolDat file");

        return VoxelVolume.Import(path, header, baseNodeSize, volume =>
        {
            var offset = VolDatHeaderSize;
            foreach (var voxel in header.Region)
            {
                var color = CubeColor.Pack(bytes[offset], bytes[offset + 1], bytes[offset + 2], bytes[offset + 3]);
                volume.Write(voxel, color, markModified: false);
                offset += 4;
            }
        });

        int Number(int offset) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset));
    }

    /// <summary>
    /// One column of cubes a pixel, from 0 up to its grey value, in the colour of the same pixel of the colour map.
    /// </summary>
    public static VoxelVolume FromHeightmap(string heightmap, string colormap, string path, uint baseNodeSize)
    {
        Pixmap heights = new(heightmap), colors = new(colormap);
        if (heights.Width != colors.Width || heights.Height != colors.Height)
            throw VoxmereError.BadData($"'{heightmap}' and '{colormap}' differ in size");

        var region = new Region(0, 0, 0, heights.Width - 1, byte.MaxValue, heights.Height - 1);
        return VoxelVolume.Import(path, new VolumeHeader(VolumeKind.ColoredCubes, region), baseNodeSize, volume =>
        {
            foreach (var foot in region with { upperCorner = region.upperCorner with { y = 0 } })
            {
                var (red, green, blue) = colors[foot.x, foot.z];
                foreach (var voxel in new Region(foot, foot with { y = heights[foot.x, foot.z].Red }))
                    volume.Write(voxel, CubeColor.Pack(red, green, blue, byte.MaxValue), markModified: false);
            }
        });
    }

    /// <summary>The old format has the same header, and one uncompressed row for each voxel that is not empty.</summary>
    public static VoxelVolume FromOldDatabase(string source, string path, uint baseNodeSize)
    {
        using var old = Sql.Open(source);
        var header = VolumeHeader.Read(old, OldFormatVersion);
        return VoxelVolume.Import(path, header, baseNodeSize, volume =>
        {
            using var query = old.Command("SELECT x, y, z, data FROM voxels");
            using var rows = query.ExecuteReader();
            while (rows.Read())
                volume.Write(rows.Vector(0), rows.GetValue(3) as byte[], markModified: false);
        });
    }
}
