/*
 * Checks the sculpting, painting, flattening and blurring calls by their effect on a floor 64
 * voxels wide with its ground at height 16. A test applies one or more brushes, then reads heights
 * with GroundAt, which casts a ray down from above, and materials with Voxel. Settle is needed
 * only where the corners of the mesh itself are examined. The material bits, mesh type and brushes
 * set here belong to the library and not to a volume, so the base class puts them back in Dispose.
 */
namespace Corvane.Voxmere.Tests;

public class BrushTests : LibraryTest
{
    private const int Sphere = 0, Cube = 1, Cylinder = 2, Mesh = 3, Add = 0, Subtract = 1;

    private readonly uint floor;

    /// <summary>
    /// xUnit makes a new instance for each case, so no case sees the strokes of another.
    /// </summary>
    public BrushTests() => floor = NewFloor();

    [Theory]
    [InlineData(0.25f)]
    [InlineData(4)]
    [InlineData(-3)]
    public void Growing_moves_the_ground_by_the_amount_within_the_inner_radius_and_not_beyond_the_outer(float amount)
    {
        // The full amount applies at the centre, while x 47 is 15 away and so just past the outer
        // radius of 14.
        Ok(vxGrowOrErodeTerrainVolume(floor, 32, 16, 32, 10, 14, amount));

        Assert.Equal(16 + amount, GroundAt(floor, 32, 32), tolerance: 0.15);
        Assert.Equal(16, GroundAt(floor, 47, 32), tolerance: 0.02);
        // An amount of 4 gives y 20, the voxel at the new ground. Its density must come from
        // material 2 alone, so no other material may be mixed in.
        var top = Voxel(floor, 32, (int)(16 + amount), 32);
        Assert.Equal(top.Density, top.weight2);
    }

    [Fact]
    public void Growing_with_a_material_covers_the_ground_with_it()
    {
        Ok(vxGrowOrErodeTerrainVolumeByMeshBrush(floor, 32, 16, 32, 10, 10, 6, Cube, 0, 7, 1));

        Assert.Equal(22, GroundAt(floor, 39, 39), tolerance: 0.3);
        // The new ground is at 16 + 6 = 22, so y 21 lies just beneath it and must be at least half
        // material 7.
        Assert.InRange(Voxel(floor, 39, 21, 39).weight7, 128, 255);
    }

    /// <summary>
    /// With radius 6, a sphere 4 from its middle reaches sqrt(36 - 16) = 4.47 up or down, hence
    /// 20.47 and 11.53. The corner, 5 away on both axes, is 7.07 from the middle: outside the
    /// sphere and the cylinder but inside the cube.
    /// </summary>
    [Theory]
    [InlineData(Sphere, Add, 22, 20.47, 16)]
    [InlineData(Cylinder, Add, 22, 22, 16)]
    [InlineData(Cube, Add, 22, 22, 22)]
    [InlineData(Sphere, Subtract, 10, 11.53, 16)]
    public void A_shape_is_added_or_cut_out(int shape, int operation, double middle, double aside, double corner)
    {
        Ok(vxAddOrSubTerrainVolume(floor, 32, 16, 32, 6, shape, 0, operation, 5, 1));

        Assert.Equal(middle, GroundAt(floor, 32, 32), tolerance: 0.1);
        Assert.Equal(aside, GroundAt(floor, 36, 32), tolerance: 0.1);
        Assert.Equal(corner, GroundAt(floor, 37, 37), tolerance: 0.1);
        Assert.Equal(operation == Add ? 255 : 0, Voxel(floor, 32, 19, 32).weight5);
    }

    [Theory]
    [InlineData(12.5f)]
    [InlineData(25)]
    public void Flattening_cuts_and_fills_to_a_level_within_its_heights(float level)
    {
        // This ball tops out at 53, above the upper limit of 40 given to the flattening, so it
        // must survive. Below it the ground at 16 is cut down to 12.5 in one case and filled up to
        // 25 in the other.
        Ok(vxAddOrSubTerrainVolume(floor, 32, 50, 32, 3, Sphere, 0, Add, 5, 1));

        Ok(vxFlatTerrainVolume(floor, 32, 0, 32, 10, Cube, level, 5, 40));

        Assert.Equal(level, GroundAt(floor, 39, 39), tolerance: 0.05);
        Assert.Equal(53, GroundAt(floor, 32, 32), tolerance: 0.05);
        Assert.InRange(Voxel(floor, 39, (int)level, 39).weight2, 128, 255);
    }

    [Fact]
    public void Blurring_wears_down_a_bump_but_not_level_ground_or_the_edge_of_the_volume()
    {
        Ok(vxAddOrSubTerrainVolume(floor, 32, 17, 32, 2, Sphere, 0, Add, 2, 1));

        Ok(vxBlurTerrainVolume(floor, 32, 18, 32, 8, 1, Sphere));
        var once = GroundAt(floor, 32, 32);
        // The region reaches far past the volume and is accepted all the same. Unlike the first
        // blur it covers the corner at 0, 0, where the ground would sink if the space outside were
        // averaged in as empty.
        Ok(vxBlurTerrainVolumeRegion(floor, -100, -100, -100, 100, 100, 100));

        Assert.InRange(once, 18, 18.95);
        Assert.InRange(GroundAt(floor, 32, 32), 17, once - 0.05);
        Assert.Equal(16, GroundAt(floor, 0, 0), tolerance: 0.05);
    }

    [Fact]
    public void Painting_and_exchanging_change_materials_and_not_the_shape()
    {
        // The voxel at the ground holds 128 of material 2, so a strength of 0.5 leaves 64 and
        // gives 64 to material 9. At x 38, between the radii 4 and 8, the paint must be weaker but
        // not absent.
        Ok(vxPaintTerrainVolume(floor, 32, 16, 32, 4, 8, 0.5f, Sphere, 9));
        Ok(vxExchangeMaterials(floor, 2, 23));

        Assert.Equal(new MaterialSet { weight9 = 64, weight23 = 64 }, Voxel(floor, 32, 16, 32));
        Assert.InRange(Voxel(floor, 38, 16, 32).weight9, 1, 63);
        Assert.Equal(new MaterialSet { weight1 = 255 }, Voxel(floor, 0, 11, 0));
        Assert.Equal(16, GroundAt(floor, 38, 32), tolerance: 0.02);
    }

    [Fact]
    public void A_protected_material_resists_only_what_its_bits_name()
    {
        Ok(vxSetMaterialBits(2, (int)MaterialBits.NoSculpting));

        // Digging has to come before painting, as material 9 is not protected. The hole removes
        // material 1 at y 11, while material 2 at y 16 stays and can still be painted over in
        // full.
        Ok(vxAddOrSubTerrainVolume(floor, 32, 16, 32, 10, Sphere, 0, Subtract, 0, 1));
        Ok(vxPaintTerrainVolume(floor, 32, 16, 32, 4, 4, 1, Sphere, 9));

        Assert.Equal(0, Voxel(floor, 32, 11, 32).Density);
        Assert.Equal(128, Voxel(floor, 32, 16, 32).weight9);
    }

    [Fact]
    public void What_is_sculpted_as_blocky_has_its_surface_halfway_between_voxels()
    {
        Ok(vxSetMeshGenerateType((int)MeshGenerateType.Blocky));
        Ok(vxAddOrSubTerrainVolume(floor, 32, 40, 32, 5.3f, Sphere, 0, Add, 5, 1));

        var ball = new Surface(Settle(floor)).Corners.FindAll(corner => corner.Y > 30);

        Assert.NotEmpty(ball);
        // A corner halfway between two voxels has one coordinate ending in .5 and two whole ones,
        // as in 32 + 45.5 + 32 = 109.5.
        Assert.All(ball, corner => Assert.Equal(0.5f, Vector3.Sum(corner) % 1));
    }

    /// <summary>
    /// The scale is the size of a voxel, so a gem 8 high spans 8 voxels at scale 1 and 4 at scale
    /// 2. Its height falls by one for each step aside; at 33, 33 that makes 2, so the tops are 46
    /// and 42.
    /// </summary>
    [Theory]
    [InlineData(1, 8)]
    [InlineData(2, 4)]
    public void A_mesh_brush_keeps_its_size_in_the_world(float scale, float height)
    {
        float[] octahedron = [8, 0, 0, -8, 0, 0, 0, 8, 0, 0, -8, 0, 0, 0, 8, 0, 0, -8];
        int[] indices = [0, 2, 4, 2, 1, 4, 1, 3, 4, 3, 0, 4, 2, 0, 5, 1, 2, 5, 3, 1, 5, 0, 3, 5];
        var path = PathOf("gem.brush");
        Ok(vxCreateAndSaveMeshBrush(octahedron, 6, indices, indices.Length, path, path.Length));
        // Saving goes on after the call returns, so the file can be read only once this wait is
        // over.
        Ok(AwaitBrushes());
        // A handle of 1L << 40 does not fit in 32 bits, so it would be lost if it were narrowed on
        // the way.
        Ok(vxCreateMeshBrushFromFile(1L << 40, path, path.Length));

        Ok(vxAddOrSubTerrainVolume(floor, 32, 40, 32, 12, Mesh, 1L << 40, Add, 5, scale));

        Assert.Equal(40 + height - 2, GroundAt(floor, 33, 33), tolerance: 0.2);
        Ok(vxDestroyMeshBrush(1L << 40));
        Fails(Code.VX_INVALID_HANDLE, vxAddOrSubTerrainVolume(floor, 32, 40, 32, 12, Mesh, 1L << 40, Add, 5, scale));
    }

    [Fact]
    public void A_mesh_brush_that_cannot_be_made_saved_or_read_is_reported()
    {
        float[] triangle = [0, 0, 0, 1, 0, 0, 0, 1, 0];
        var (nowhere, other) = (PathOf("no/such/folder"), PathOf("地形.vdb"));

        // An index of 3 with three vertices is refused at once, whereas the missing folder shows
        // only when the saving is awaited. The last path is the floor's own database, which exists
        // but holds no brush.
        Fails(Code.VX_INVALID_ARGUMENT, vxCreateAndSaveMeshBrush(triangle, 3, [0, 1, 3], 3, nowhere, nowhere.Length));
        Ok(vxCreateAndSaveMeshBrush(triangle, 3, [0, 1, 2], 3, nowhere, nowhere.Length));
        Fails(Code.VX_FILE_ERROR, AwaitBrushes());
        Fails(Code.VX_BAD_DATA, vxCreateMeshBrushFromFile(1, other, other.Length));
    }

    [Fact]
    public void Bad_brushes_are_refused_and_huge_ones_end_at_the_region()
    {
        var before = Contents(floor);
        // Each call has one bad argument: a number that is not finite, a negative radius, an
        // unknown shape, material 24, or a lower bound above its upper one.
        int[] codes =
        [
            vxGrowOrErodeTerrainVolume(floor, float.NaN, 16, 32, 2, 4, 1),
            vxGrowOrErodeTerrainVolume(floor, 32, 16, 32, 2, float.PositiveInfinity, 1),
            vxGrowOrErodeTerrainVolume(floor, 32, 16, 32, 2, 4, float.NaN),
            vxAddOrSubTerrainVolume(floor, 32, 16, 32, -4, Sphere, 0, Add, 0, 1),
            vxAddOrSubTerrainVolume(floor, 32, 16, 32, 4, 9, 0, Add, 0, 1),
            vxPaintTerrainVolume(floor, 32, 16, 32, 2, 4, 1, Sphere, 24),
            vxFlatTerrainVolume(floor, 32, 16, 32, 4, Cube, float.NaN, 0, 40),
            vxFlatTerrainVolume(floor, 32, 16, 32, 4, Cube, 10, 40, 0),
            vxBlurTerrainVolumeRegion(floor, 9, 9, 9, 0, 0, 0),
        ];
        Assert.All(codes, code => Fails(Code.VX_INVALID_ARGUMENT, code));
        // A brush far outside the volume is valid and changes nothing.
        Ok(vxAddOrSubTerrainVolume(floor, 1e30f, 16, 32, 4, Sphere, 0, Add, 0, 1));
        Assert.Equal(before, Contents(floor));

        Ok(vxAddOrSubTerrainVolume(floor, 32, 16, 32, float.MaxValue, Sphere, 0, Add, 0, 1));
        // The volume is now solid up to its last voxel at 63, and the surface lies halfway to the
        // empty place above.
        Assert.Equal(63.5, GroundAt(floor, 0, 63), tolerance: 0.01);
    }

    /// <summary>
    /// Polls until the saving is finished or a call fails, and returns the last code. The finished
    /// flag counts only when the code is VX_OK; running out of time fails the test.
    /// </summary>
    private static int AwaitBrushes()
    {
        var code = VX_OK;
        Assert.True(SpinWait.SpinUntil(
            () => (code = vxIsCreateAndSaveMeshBrushFinished(out var finished)) != VX_OK || finished != 0,
            TimeSpan.FromMinutes(2)));
        return code;
    }
}
