/*
 * Tests how the octree of a volume becomes scene objects with meshes, renderers and colliders, and
 * how these follow later changes. Most tests start from a floor with its surface at 10, drawn as
 * four meshes that meet in seams at 31. After a change to the data they call Synchronized, which
 * brings the nodes up to date, then inspect the components found by Below or the solid ground
 * found by GroundAt. Placement, settings, flushing, destruction and allocation are covered as
 * well.
 */
namespace Corvane.Voxel.Tests;

public class OctreeSyncTests : VolumeTest
{
    [Fact]
    public void Terrain_is_drawn_and_solid_where_its_object_stands()
    {
        var volume = Shown(Floor());
        volume.Transform.Position = new Vector3(100, 1, 0);
        volume.Transform.LocalScale = new Vector3(0.5f);
        volume.SceneObject.Layer = 4;
        Step();

        // In the world the surface lies at 10 * 0.5 + 1 = 6. The point is 31 in the volume on both
        // axes, (115.5 - 100) / 0.5, which is right where the meshes meet.
        Assert.Equal(6, GroundAt(115.5f, 15.5f), tolerance: 0.02);
        Assert.Contains("OctreeNode(31 ,-1 ,-1)", Below<MeshRenderer>(volume).Select(renderer => renderer.Name));
        Assert.All(Below<MeshRenderer>(volume), renderer =>
        {
            Assert.Equal((true, 4), (renderer.Enabled, renderer.SceneObject.Layer));
            Assert.Equal("TerrainVolumeMaterial_1_2_0_3", renderer.SharedMaterial!.Name);
            Assert.Equal(new Vector4(62, 30, 62, 0), renderer.SharedMaterial.GetVector("_VolumeSize"));
            Assert.Equal(volume.Transform.WorldToLocal, renderer.SharedMaterial.GetMatrix("_World2Volume"));
        });
        // The first node found is the root, which is left out; the nodes below it must all be in
        // the synchronized set.
        Assert.Subset(OctreeNode.GetSyncedNodeSet(volume.SceneObject), Below<OctreeNode>(volume).Skip(1).ToHashSet());
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Meshes_are_built_a_budget_at_a_time()
    {
        var data = VolumeData.CreateEmptyVolumeData<TerrainVolumeData>(new Region(0, 0, 0, 150, 9, 60));
        TerrainVolumeGenerator.GenerateFloor(data, 2, 0, 5, 1);
        // The data's own update is finished first, so that the counts below show only the building
        // of meshes.
        StepUntil(() => VoxmereDLL.UpdateVolume(data.VolumeHandle!.Value, default, 1));
        var hook = new Hook();
        // The hook is static and has to be in place before the first mesh is built, or the counts
        // would start too late.
        IVoxmereExtend.instance = hook;
        var volume = TerrainVolume.Create(data, true, false).RequireComponent<TerrainVolume>();

        // Each entry holds whether the volume is complete and how many meshes have been built so
        // far. Of ten meshes, four are built in each of the first two calls and two in the third;
        // the fourth call finds nothing to do.
        var frames = Enumerable.Range(0, 4).Select(_ => (volume.SynchronizeOctree(4), hook.Seen.Count)).ToList();

        Assert.Equal([(false, 4), (false, 8), (true, 10), (true, 10)], frames);
        var bare = TerrainVolume.Create(data, addRenderer: false, addCollider: false).RequireComponent<TerrainVolume>();
        Assert.True(bare.SynchronizeOctree(1)); // with nothing to draw or collide, no mesh is built or paid for
    }

    [Fact]
    public void A_stroke_on_a_seam_changes_the_ground_tells_the_listeners_and_leaves_no_seam_in_the_light()
    {
        var volume = Shown(Floor());
        var oldMeshes = Below<MeshFilter>(volume).ConvertAll(filter => filter.SharedMesh!);
        List<string> events = [];
        (volume.OnMeshSyncLost, volume.OnMeshSyncComplete) = (() => events.Add("lost"), () => events.Add("complete"));

        // The brush has a radius of 6 around (29, 30) and so crosses the seams at 31 in both
        // directions. All four meshes are rebuilt, and the ground rises from 10 to 16.
        TerrainVolumeEditor.AddOrSubTerrain(volume, 29, 10, 30, 6, 0, 0, 0, 5);
        Synchronized(volume);

        Assert.Equal(["lost", "complete"], events);
        Assert.Equal(16, GroundAt(29, 30), tolerance: 0.05);
        Assert.All(oldMeshes, mesh => Assert.True(mesh.IsDestroyed));
        // Vertices are grouped by their place in the world. A place that occurs more than once
        // lies on a seam, and its normals must agree or the light would show an edge.
        var shared = Below<MeshFilter>(volume)
            .SelectMany(filter => filter.SharedMesh!.Positions.ToArray().Select(filter.Transform.ToWorldPoint)
                .Zip(filter.SharedMesh.Normals.ToArray()))
            .GroupBy(vertex => vertex.First, vertex => vertex.Second).Where(normals => normals.Count() > 1).ToList();
        // Without this check the next one would also pass when no shared vertex was found.
        Assert.NotEmpty(shared);
        Assert.All(shared, normals => Assert.InRange(Vector3.Distance(normals.First(), normals.Last()), 0, 1e-3));
    }

    [Fact]
    public void Nodes_and_meshes_go_when_their_voxels_do()
    {
        var volume = Shown(Floor());

        // The floor was never committed, so discarding the changes takes away every voxel. Only
        // the root node remains.
        volume.data!.DiscardChanges();
        Synchronized(volume);
        Step();

        Assert.Single(Below<OctreeNode>(volume));
        // NaN is the answer of GroundAt where nothing is solid. Assert.Equal treats NaN as equal
        // to itself, which == would not.
        Assert.Equal(float.NaN, GroundAt(5, 5));
    }

    [Fact]
    public void The_only_node_of_a_small_volume_stays_and_loses_its_components()
    {
        var data = VolumeData.CreateEmptyVolumeData<TerrainVolumeData>(new Region(0, 0, 0, 9, 9, 9));
        data.SetVoxel(5, 5, 5, new MaterialSet { weight0 = 255 });
        var volume = Shown(data);
        // One full voxel among empty ones gives a closed shape with a corner on each of its six
        // sides.
        Assert.Equal(6, Below<MeshFilter>(volume).Single().SharedMesh!.VertexCount);
        Assert.Equal(float.NaN, GroundAt(5, 5)); // a speck is drawn but is not solid

        data.SetVoxel(5, 5, 5, default);
        Synchronized(volume);

        // The object keeps two components, the OctreeNode among them; what drew the speck is gone.
        Assert.Equal(2, Below<OctreeNode>(volume).Single().SceneObject.Components.Length);
    }

    [Fact]
    public void Meshes_come_back_after_a_flush_for_a_second_view_and_after_the_volume_was_off()
    {
        var volume = Shown(Floor());

        // Changing this setting flushes the meshes, and all four have to be built again.
        volume.volumeCollider!.useInEditMode = true;
        Assert.Equal(4, Below<MeshFilter>(Synchronized(volume)).Count);
        // A second volume on the same data needs meshes of its own, although the first has already
        // fetched them.
        Assert.Equal(4, Below<MeshFilter>(Shown(volume.data!)).Count(filter => filter.SharedMesh!.VertexCount > 0));

        volume.SceneObject.SetActive(false);
        volume.SceneObject.SetActive(true);
        Assert.Equal(4, Below<MeshFilter>(Synchronized(volume)).Count);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void A_flush_in_the_last_frame_destroys_every_child()
    {
        var volume = Shown(Floor());
        // A child that is not an octree node goes with the others.
        new SceneObject().Transform.SetParent(volume.Transform);

        volume.RequestFlushInternalData();
        Application.Quit();
        Step();

        Assert.Empty(Log.Errors);
        Assert.Equal(0, volume.Transform.Children.Length);
    }

    [Fact]
    public void The_node_sets_of_destroyed_volumes_do_not_pile_up()
    {
        SceneObject gone = Shown(Floor()).SceneObject, kept = Shown(Floor()).SceneObject;
        var (goneSet, keptSet) = (OctreeNode.GetSyncedNodeSet(gone), OctreeNode.GetSyncedNodeSet(kept));

        gone.DestroyNow();
        Shown(Floor());

        Assert.Same(keptSet, OctreeNode.GetSyncedNodeSet(kept));
        // A set that was still stored for the destroyed object would be handed out again, so a
        // different one shows that the entry was dropped.
        Assert.NotSame(goneSet, OctreeNode.GetSyncedNodeSet(gone));
    }

    [Fact]
    public void Settings_of_the_renderer_and_the_collider_reach_every_node()
    {
        var volume = Shown(Floor());
        var ice = new PhysicMaterial { Friction = 0 };

        (volume.volumeRenderer!.castShadows, volume.volumeRenderer.Enabled) = (false, false);
        (volume.volumeCollider!.physicMaterial, volume.volumeCollider.Enabled) = (ice, false);
        // The edit forces some nodes to be rebuilt, so the settings are checked on new nodes as
        // well as on old ones.
        TerrainVolumeEditor.GrowOrErodeTerrainVolume(volume, 9, 10, 9, 2, 4, 1);
        Synchronized(volume);

        Assert.All(Below<MeshRenderer>(volume), renderer => Assert.False(renderer.Enabled || renderer.CastsShadows));
        Assert.All(Below<MeshCollider>(volume), collider => Assert.Equal((false, ice), (collider.Enabled, collider.Material)));
    }

    [Fact]
    public void A_volume_that_only_collides_stays_solid_when_its_meshes_are_emptied()
    {
        var volume = TerrainVolume.Create(Floor(), addRenderer: false, addCollider: true).RequireComponent<TerrainVolume>();
        volume.ClearMesh = true;
        Synchronized(volume);

        Assert.Empty(Below<MeshRenderer>(volume));
        // The visible mesh has no vertices left, yet the ground below still holds, so the shape
        // for collisions does not depend on them.
        Assert.All(Below<MeshCollider>(volume), collider => Assert.Equal(0, collider.Mesh!.VertexCount));
        Assert.Equal(10, GroundAt(5, 5), tolerance: 0.02);
    }

    [Fact]
    public void A_cube_is_centred_on_its_voxel_and_has_its_colour()
    {
        var volume = Cubes(new Region(40, 2, 3, 40, 2, 3));

        var renderer = Below<MeshRenderer>(volume).Single();
        // A voxel's position is the centre of its cube, so the cube at y = 2 has its top at 2.5.
        Assert.Equal((new Vector3(40, 2, 3), Vector3.One), (renderer.Bounds.Center, renderer.Bounds.Size));
        Assert.Equal([new Color32(248, 0, 0)], renderer.GetComponent<MeshFilter>()!.SharedMesh!.Colors.ToArray().Distinct());
        Assert.Same(BuiltIn.Load<Material>("Materials/ColoredCubes")!.Shader, renderer.SharedMaterial!.Shader);
        Assert.Equal(2.5, GroundAt(40, 3), tolerance: 1e-3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_capsule_slides_over_the_seams_without_a_bump(bool cubes)
    {
        Volume volume = cubes ? Cubes(new Region(0, 0, 0, 61, 10, 61)) : Shown(Floor());
        // The condition on cubes keeps the loop from running for terrain, where the cast would
        // fail.
        for (var x = 26; cubes && x < 40; x += 3)
            ((ColoredCubesVolume)volume).data!.SetVoxel(x, 10, x + 2, new QuantizedColor(Color.White)); // splits the merged faces
        // The capsule reaches 1 below its centre, to 10.6, and drops the short way to the ground
        // before the measuring starts.
        var body = new SceneObject { Transform = { Position = new Vector3(24, 11.6f, 27) } }.AddComponent<RigidBody>();
        body.FreezesRotation = true;
        var capsule = body.SceneObject.AddComponent<CapsuleCollider>();
        (capsule.Radius, capsule.Height) = (0.4f, 2);
        StepFor(1.5);

        var bumpiest = 0f;
        for (var step = 0; step < 130; step++)
        {
            // The sideways speed is set anew in each step, while the vertical speed is left to the
            // physics. Any bump at a seam therefore shows up in Y.
            body.Velocity = new Vector3(5, body.Velocity.Y, 4);
            Step();
            bumpiest = Math.Max(bumpiest, Math.Abs(body.Velocity.Y));
        }

        Assert.InRange(bumpiest, 0, 0.1);
        // The body starts at (24, 27) and must have passed 31 on both axes, or a smooth ride would
        // prove nothing.
        Assert.True(body.Position is { X: > 34, Z: > 34 }, $"{volume} stopped it at {body.Position}");
    }

    [Fact]
    public void An_unchanged_volume_allocates_nothing()
    {
        Shown(Floor());
        Cubes(new Region(1, 1, 1, 2, 2, 2));
        // The first frames may still build or cache something; only the frames after them are
        // measured.
        Step(5);

        // Counts this thread only, so work on other threads does not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(20);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Keeps each object it is handed, so the length of the list is the number of meshes built.
    /// Despite its name the base is a class, hence the override.
    /// </summary>
    private sealed class Hook : IVoxmereExtend
    {
        public List<SceneObject> Seen { get; } = [];

        public override void StatshTerrianMeshObj(SceneObject obj) => Seen.Add(obj);
    }
}
