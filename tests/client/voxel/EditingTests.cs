/*
 * Tests picking and editing from the caller's side: a volume is built, placed in the world, then
 * picked with rays or changed with brushes. Picks are checked in the space of the volume and in
 * the world. Edits only show in GroundAt once Synchronized has brought the meshes up to date,
 * whereas GetVoxel reads the data directly.
 */
namespace Corvane.Voxel.Tests;

public class EditingTests : VolumeTest
{
    [Fact]
    public void Picking_goes_into_the_space_of_the_volume_and_back()
    {
        var volume = Shown(Floor());
        (volume.Transform.Position, volume.Transform.LocalScale) = (new Vector3(100, 0, 0), new Vector3(2));
        volume.Transform.EulerAngles = new Vector3(0, 90, 0);
        // The volume's point (3, 10, 5) is scaled to (6, 20, 10), turned to (10, 20, -6) and moved
        // to (110, 20, -6). The ray starts at a height of 50 and so needs 30 units: 29 falls
        // short.
        var (down, result) = (new Ray(new Vector3(110, 50, -6), -Vector3.UnitY), new PickSurfaceResult());

        Assert.False(Picking.PickSurface(volume, down, 29, ref result));
        Assert.True(Picking.PickSurface(volume, down, 20000, ref result));

        Assert.InRange(Vector3.Distance(new(3, 10, 5), result.volumeSpacePos), 0, 0.03);
        Assert.InRange(Vector3.Distance(new(110, 20, -6), result.worldSpacePos), 0, 0.06);
        // The missing space before "is" belongs to the message as it is logged.
        Assert.Single(Log.Lines, line => line.Contains("Provided picking distance of 20000is very large"));
    }

    [Fact]
    public void Cubes_are_picked_with_the_place_in_front_of_them_until_the_data_is_closed()
    {
        var volume = Cubes(new Region(4, 0, 4, 4, 2, 4));
        volume.Transform.Position = Vector3.UnitY * 10;
        // The volume is raised by 10, so a ray at height 12 meets the topmost of the three cubes,
        // at y = 2.
        var (ray, result) = (new Ray(new Vector3(-5, 12, 4), Vector3.UnitX), new PickVoxelResult());

        Assert.True(Picking.PickFirstSolidVoxel(volume, ray, 20, ref result));
        Assert.Equal((new Vector3i(4, 2, 4), new Vector3(4, 12, 4)), (result.volumeSpacePos, result.worldSpacePos));
        Assert.True(Picking.PickLastEmptyVoxel(volume, ray, 20, ref result));
        Assert.Equal(new Vector3i(3, 2, 4), result.volumeSpacePos);

        volume.data!.ShutdownVoxmereVolume();
        // Closed data makes the pick fail with false; it does not throw.
        Assert.False(Picking.PickFirstSolidVoxel(volume, ray, 20, ref result));
    }

    [Fact]
    public void Every_brush_of_the_editor_reaches_the_ground()
    {
        var volume = Shown(Floor());

        // The brushes work on separate places, so each result can be read by itself: the ground of
        // 10 goes down to 8, up to 12 and is levelled at 14.
        TerrainVolumeEditor.GrowOrErodeTerrainVolume(volume, 8, 10, 20, 5, 7, -2);
        TerrainVolumeEditor.GrowOrErodeTerrainVolume(volume, 8, 10, 40, 5, 7, 2, shape: 1, 0, materialIndex: 4);
        TerrainVolumeEditor.FlatTerrain(volume, 30, 10, 20, 6, shape: 2, divideY: 14, 0, 29);
        TerrainVolumeEditor.PaintTerrainVolume(volume, 50, 10, 20, 3, 4, 1, shape: 0, materialIndex: 7);
        VoxmereDLL.ExchangeMaterials(volume.data!, 7, 8);
        Synchronized(volume);

        Assert.Equal([8, 12, 14], new[] { GroundAt(8, 20), GroundAt(8, 40), GroundAt(30, 20) }.Select(y => MathF.Round(y)));
        // Painted with material 7, which was then exchanged with 8. The voxel lies at the surface
        // and is half full, hence 128 of 255.
        Assert.Equal(128, volume.data!.GetVoxel(50, 10, 20).weight8);

        TerrainVolumeEditor.BlurTerrainVolume(volume, 50, 10, 23, 4, 1, shape: 0);
        Assert.NotEqual(0, volume.data.GetVoxel(50, 10, 24).weight8);
        // The region's lower corner lies above its upper one, which is refused with an exception.
        Assert.Throws<VoxmereException>(() => TerrainVolumeEditor.BlurTerrainVolume(volume, new Region(5, 5, 5, 0, 0, 0)));
    }

    [Fact]
    public void A_mesh_brush_keeps_its_size_in_the_world_on_a_scaled_volume()
    {
        var cube = Primitives.MeshOf(Primitive.Cube);
        var coordinates = cube.Positions.ToArray().SelectMany(corner => new[] { corner.X * 12, corner.Y * 12, corner.Z * 12 });
        VoxmereDLL.CreateAndSaveMeshBrush([.. coordinates], [.. cube.Indices], Folder["cube.brush"]);
        // The brush file is written in the background, and it must be complete before
        // CreateMeshBrush loads it.
        StepUntil(VoxmereDLL.IsCreateAndSaveMeshBrushFinished);
        VoxmereDLL.CreateMeshBrush(7, Folder["cube.brush"]);
        var volume = Shown(Floor());
        volume.Transform.LocalScale = new Vector3(2);

        TerrainVolumeEditor.AddOrSubTerrain(volume, 20, 10, 20, 15, shape: 3, meshBrushId: 7, addOrSub: 0, materialIndex: 0);
        Synchronized(volume);

        // The cube is 12 wide and reaches 6 above its centre, which lies at 10 * 2 = 20 in the
        // world. A brush that grew with the volume would reach 32.
        Assert.Equal(20 + 6, GroundAt(40, 40), tolerance: 0.1);
    }
}
