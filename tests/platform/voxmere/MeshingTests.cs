/*
 * Checks the octree and the meshes that background workers build from voxels. Tests fill or edit a
 * volume, let Settle update it until nothing is missing, and hand the nodes to Surface, whose open
 * edges, area, volume and corners are compared with values worked out by hand. Other tests read
 * single nodes for their materials, borders, time stamps and level of detail. Handles from an
 * earlier Settle may die when the volume changes, so they are taken anew after edits unless that
 * is what is being tested.
 */
using System.Runtime.InteropServices;

namespace Corvane.Voxmere.Tests;

public class MeshingTests : LibraryTest
{
    /// <summary>
    /// The depth is positive inside the ball, zero on its surface and negative outside.
    /// </summary>
    private static MaterialSet Ball(Vector3i at, float radius) => MaterialSet.AtDepth(0, radius - ((Vector3)at).Length());

    [Fact]
    public void A_ball_across_many_nodes_is_closed_faces_outward_and_has_its_volume()
    {
        var volume = NewTerrain(50, nodeSize: 16, from: -25);
        Fill(volume, at => Ball(at, 20));

        var surface = new Surface(Settle(volume));

        Assert.Equal(0, surface.OpenEdges);
        // The volume is compared with that of a true ball of radius 20, about 33,510, and may
        // differ by one percent.
        Assert.Equal(1, surface.Volume / (4 * Math.PI / 3 * 20 * 20 * 20), tolerance: 0.01);
    }

    [Theory]
    [InlineData(false)] // every pattern of corners
    [InlineData(true)] // more vertices than one node can index
    public void The_roughest_terrain_has_no_cracks(bool checkerboard)
    {
        var volume = NewTerrain(36);
        var random = new Random(1);
        // The remainder gives 0 or 1 only because this volume starts at 0; a negative odd sum
        // would give -1.
        Fill(volume, at => new MaterialSet { [3] = (byte)(checkerboard ? (at.x + at.y + at.z) % 2 * 255 : random.Next(256)) });

        var surface = new Surface(Settle(volume));

        Assert.Equal(0, surface.OpenEdges);
        Assert.True(surface.Volume > 0);
        // No solid voxel touches another along an axis, so each of the 23,328 becomes a separate
        // octahedron of 8 triangles. Corners holds three entries for each triangle.
        if (checkerboard)
            Assert.Equal(36 * 36 * 36 / 2 * 8, surface.Corners.Count / 3);
    }

    [Fact]
    public void A_checkerboard_of_cubes_keeps_every_face()
    {
        // A side of 34 exceeds the node size of 32, so the pattern also runs across the borders
        // between nodes.
        var volume = NewCubes(34);
        Fill(volume, at => (at.x + at.y + at.z) % 2 == 0 ? Red : 0);

        var surface = new Surface(Settle(volume), cubes: true);

        // Cubes in this pattern share no face, so each of the 19,652 shows all six.
        Assert.Equal(34 * 34 * 34 / 2 * 6, surface.Area);
        Assert.Equal(34 * 34 * 34 / 2, surface.Volume, tolerance: 0.01);
    }

    [Fact]
    public void Faces_of_one_colour_merge_and_hidden_faces_are_left_out()
    {
        var volume = NewCubes(20);
        Fill(volume, at => at.y >= 10 ? 0 : at.y < 4 ? Red : Blue);

        var surface = new Surface(Settle(volume), cubes: true);

        // The top and the bottom make 2 rectangles, and each of the four sides makes 2, one red
        // and one blue. That is 10 of 6 corners each, with none where the red and blue layers
        // meet.
        Assert.Equal(2 + 4 * 2, surface.Corners.Count / 6);
        Assert.Equal(20 * 20 * 10, surface.Volume, tolerance: 0.01);
    }

    [Fact]
    public void A_mesh_names_its_four_most_common_materials_and_weights_them_in_that_order()
    {
        var volume = NewTerrain(20);
        // Material 7 occurs 8 times, 23 five times, 4 four times, 9 twice and 1 once, so material
        // 1 is the one left out.
        int[] materialAlongX = [7, 7, 7, 7, 7, 7, 7, 7, 23, 23, 23, 23, 23, 4, 4, 4, 4, 1, 9, 9];
        Fill(volume, at => MaterialSet.AtDepth(materialAlongX[at.x], 2 - at.y));

        var node = Settle(volume).Single(each => each.Node.hasMesh == 1).Handle;
        Ok(vxGetMesh(node, out _, out var bytes, out _, out _, out var first, out var second, out var third, out var fourth));

        Assert.Equal((7, 23, 4, 9), (first, second, third, fourth));
        var vertices = MemoryMarshal.Cast<byte, TerrainVertex>(bytes).ToArray();
        // The weights must still add up to 255 near x 17, where the material has no place among
        // the four.
        Assert.All(vertices, vertex => Assert.Equal(255, vertex.m0 + vertex.m1 + vertex.m2 + vertex.m3));
        // x 11 lies well inside the stretch of material 23, from 8 to 12, so no neighbour may mix
        // in.
        Assert.All(vertices.Where(vertex => vertex.Position.X == 11), vertex => Assert.Equal(255, vertex.m1));
    }

    [Fact]
    public void The_border_of_a_node_is_made_of_its_neighbours_triangles()
    {
        var volume = NewFloor();
        var nodes = Settle(volume);
        var (handle, node) = nodes.First(each => each.Node.hasMesh == 1);
        var others = new Surface(nodes.Where(each => each.Handle != handle)).Corners.ToHashSet();

        Ok(vxGetMeshBorder(handle, out var border));

        Assert.NotEmpty(border.ToArray());
        // Border corners are relative to the node, so its position is added before looking them up
        // among the corners of the other nodes. The match is exact, without a tolerance.
        Assert.All(border.ToArray(), corner => Assert.Contains(corner + new Vector3(node.posX, node.posY, node.posZ), others));
    }

    [Fact]
    public void A_stroke_renews_only_the_nodes_that_it_touches_and_stamps_the_way_to_them()
    {
        var volume = NewFloor();
        Settle(volume);
        // The time is taken after the first meshes are done, so any later stamp comes from the
        // stroke.
        vxGetCurrentTime(out var before);

        // The stroke is centred in the node that starts at 31, -1, -1 and is 32 wide, and so stays
        // clear of its neighbours.
        Ok(vxGrowOrErodeTerrainVolume(volume, 47, 16, 15, 2, 4, 1));
        var nodes = Settle(volume);

        var renewed = Assert.Single(nodes, each => each.Node.meshLastChanged > before).Node;
        Assert.Equal((31, -1, -1), (renewed.posX, renewed.posY, renewed.posZ));
        Assert.InRange(renewed.dataLastChanged, before + 1, renewed.meshLastChanged - 1);
        // Settle lists parents first, so the heights run from the root at 2 down to the changed
        // leaf at 0.
        Assert.Equal(
            [2, 1, 0], nodes.Where(each => each.Node.nodeOrChildrenLastChanged > before).Select(each => each.Node.height));
    }

    [Fact]
    public void Edits_made_while_the_workers_run_end_in_a_closed_surface()
    {
        var volume = NewFloor();
        var random = new Random(2);
        for (var stroke = 0; stroke < 200; stroke++)
        {
            Ok(vxAddOrSubTerrainVolume(volume, random.Next(64), random.Next(40), random.Next(64), 5, 0, 0, stroke % 2, 3, 1));
            // This does not wait for the volume to be up to date, so the next stroke can change
            // voxels while meshes are being built from them.
            Ok(vxUpdateVolume(volume, 0, 0, 0, 1, out _));
        }

        Assert.Equal(0, new Surface(Settle(volume)).OpenEdges);
    }

    [Fact]
    public void Nodes_without_a_surface_are_removed_and_a_released_mesh_can_be_had_again()
    {
        var volume = NewFloor();
        var nodes = Settle(volume);
        var corners = new Surface(nodes).Corners;

        nodes.ForEach(each => Ok(vxClearMesh(each.Handle)));
        // The same handles must yield the same corners after their meshes were released.
        Assert.Equal(corners, new Surface(nodes).Corners);

        // The floor was never accepted, so discarding leaves an empty volume with just its root.
        // The last node in the old list is not the root, and its handle must have died.
        Ok(vxDiscardOverrideChunks(volume));
        Assert.Single(Settle(volume));
        Fails(Code.VX_INVALID_HANDLE, vxGetOctreeNode(nodes[^1].Handle, out _));
    }

    [Fact]
    public void Unmarked_voxels_show_only_once_they_are_marked()
    {
        var volume = NewCubes(8);
        Settle(volume);

        Ok(vxSetVoxel(volume, 3, 3, 3, Red, markModified: false));
        Assert.Equal(0, new Surface(Settle(volume), cubes: true).Area);

        // The widest possible bounds are accepted although they lie far outside the volume.
        Ok(vxMarkAsModified(volume, int.MinValue, int.MinValue, int.MinValue, int.MaxValue, int.MaxValue, int.MaxValue));
        Assert.Equal(6, new Surface(Settle(volume), cubes: true).Area);
    }

    [Fact]
    public void Detail_follows_the_eye_and_meshes_of_mixed_detail_are_each_closed()
    {
        var volume = NewTerrain(62, nodeSize: 8);
        Ok(vxGenerateFloor(volume, 0, 0, 3, 1));
        Ok(vxSetLodRange(volume, 0, 2));

        // Nodes of height 0 are 8 wide and those of height 2 are 32 wide. With the eye near one
        // end of the diagonal, the node there must be of height 0 and the one at the far end of
        // height 2.
        foreach (var (eye, near, far) in new[] { (new Vector3(1, 5, 1), -1, 31), (new Vector3(60, 5, 60), 55, -1) })
        {
            var drawn = Settle(volume, eye).FindAll(each => each.Node is { renderThisNode: 1, hasMesh: 1 });
            var onDiagonal = drawn.Select(each => each.Node).Where(node => node.posX == node.posZ).ToList();
            Assert.Equal(0, onDiagonal.Single(node => node.posX == near).height);
            Assert.Equal(2, onDiagonal.Single(node => node.posX == far).height);
            // Each mesh is tested alone, since neighbours here may differ in detail. The surface
            // as a whole is tested further down, once the range allows a single level.
            Assert.All(drawn, each => Assert.Equal(0, new Surface([each]).OpenEdges));
        }

        Ok(vxSetLodRange(volume, 0, 0));
        Assert.All(Settle(volume).Where(each => each.Node.hasMesh == 1), each => Assert.Equal(0, each.Node.height));
        Assert.Equal(0, new Surface(Settle(volume)).OpenEdges);
    }

    [Fact]
    public void A_vast_volume_costs_only_what_is_in_it()
    {
        var volume = NewTerrain(60_000, from: -30_000);
        Ok(vxAddOrSubTerrainVolume(volume, 20_000, -20_000, 5, 6, 0, 0, 0, 0, 1));

        // Reaching 60,000 from nodes of 32 takes eleven doublings, so the way from the root to a
        // leaf alone has 12 nodes.
        Assert.InRange(Settle(volume).Count, 12, 40);
        Assert.Equal(0, new Surface(Settle(volume)).OpenEdges);
        // The same kind of call is refused when the brush would cover such a vast volume, while a
        // huge brush on a small volume is accepted.
        Fails(Code.VX_INVALID_ARGUMENT, vxAddOrSubTerrainVolume(volume, 0, 0, 0, 1e9f, 0, 0, 0, 0, 1));
    }

    [Fact]
    public void The_exported_mesh_is_the_whole_surface_with_its_seams_welded()
    {
        var volume = NewTerrain(40, from: -20);
        Fill(volume, at => Ball(at, 15));

        Ok(vxSaveTerrainMesh(volume, PathOf("ball.obj"), PathOf("ball.obj").Length));

        // Lines are counted by their first letter, so any line starting with v counts as a vertex.
        var lines = File.ReadLines(FileNamed("ball.obj")).CountBy(line => line[0]).ToDictionary();
        Assert.Equal(new Surface(Settle(volume)).Corners.Count / 3, lines['f']);
        // Two triangles share each edge, so there are 3f / 2 edges and v - 3f / 2 + f becomes v -
        // f / 2. Vertices doubled along a seam would raise the result above 2.
        Assert.Equal(2, lines['v'] - lines['f'] / 2); // Euler's formula for a sphere
    }
}
