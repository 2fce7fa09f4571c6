/*
 * Checks the rays that find cubes and terrain surfaces. The direction passed in is the whole path
 * of the ray, so its length decides what can be reached. A missed ray is still a successful call
 * and shows only in hit.
 */
namespace Corvane.Voxmere.Tests;

public class PickingTests : LibraryTest
{
    /// <summary>
    /// Cubes are centred on whole coordinates, so 5.4 falls into cube 5 and 5.6 misses it. The ray
    /// marked too short ends at y 6, above the top face at 5.5. On the edge of the volume the empty
    /// place may lie outside, and a ray that starts inside a cube has none.
    /// </summary>
    [Theory]
    [InlineData(-1000, 5, 5, 2000, 0, 0, "(5, 5, 5)", "(4, 5, 5)")]
    [InlineData(5.4f, 20, 4.6f, 0, -20, 0, "(5, 5, 5)", "(5, 6, 5)")]
    [InlineData(1, 3, 5, 8, 4, 0, "(5, 5, 5)", "(4, 5, 5)")]
    [InlineData(0, 0, -9, 0, 0, 20, "(0, 0, 0)", "(0, 0, -1)")] // on the edge of the volume
    [InlineData(5, 5, 5, 0, 0, 0, "(5, 5, 5)", null)] // from inside
    [InlineData(5, 20, 5, 0, -14, 0, null, null)] // too short
    [InlineData(5.6f, 20, 5, 0, -1e30f, 0, null, null)]
    [InlineData(50, 20, 5, 0, -40, 0, null, null)]
    public void A_ray_finds_the_first_cube_and_the_place_before_it(
        float x, float y, float z, float alongX, float alongY, float alongZ, string? solid, string? empty)
    {
        var volume = NewCubes(10);
        Fill(volume, at => at == Vector3i.zero || at == Vector3i.one * 5 ? Red : 0);
        // The calls fill the fields one by one, and the result is read only when hit is 1.
        Vector3i found;

        Ok(vxPickFirstSolidVoxel(volume, x, y, z, alongX, alongY, alongZ, out found.x, out found.y, out found.z, out var hit));
        Assert.Equal(solid, hit == 1 ? found.ToString() : null);
        Ok(vxPickLastEmptyVoxel(volume, x, y, z, alongX, alongY, alongZ, out found.x, out found.y, out found.z, out hit));
        Assert.Equal(empty, hit == 1 ? found.ToString() : null);
    }

    [Fact]
    public void A_slanted_ray_meets_the_ground_if_it_is_long_enough()
    {
        var volume = NewFloor();

        // The ray drops one for each step along x, so from y 116 it meets the ground at 16 after
        // 100 steps, at x 20. A path of 101 gets there and one of 99 does not.
        Ok(vxPickTerrainSurface(volume, -80, 116, 8, 101, -101, 0, out var x, out var y, out var z, out var hit));
        Assert.Equal(1u, hit);
        Assert.InRange(Vector3.Distance(new(20, 16, 8), new(x, y, z)), 0, 0.03);

        Ok(vxPickTerrainSurface(volume, -80, 116, 8, 99, -99, 0, out _, out _, out _, out hit));
        Assert.Equal(0u, hit);
        Fails(Code.VX_INVALID_ARGUMENT, vxPickTerrainSurface(volume, float.NaN, 0, 0, 1, 1, 1, out _, out _, out _, out _));
    }
}
