/*
 * Tests how CorvaneAnimationManager loads, caches and converts animation clips, and how it applies
 * bone offsets. Record builds a small binary clip in memory, and Read writes it to a temporary
 * file and has the store parse it. Tests that depend on offsets first assign a table parsed from
 * BoneTable to the shared store, because parsing and measuring use it.
 */
namespace Corvane.Client.Tests;

public sealed class AnimationFileTests() : ClientTest(new TestContent
{
    ["builtin/Bones.txt"] = BoneTable,
    ["res/people/moves/wave.anim.json"] = """{ "Bones": {} }""",
})
{
    private const string BoneTable = """
        { "infos": [{ "boneName": "BipPelvis", "localPosition": { "x": 0, "y": 10, "z": 0 },
                      "localRotation": { "x": 0, "y": 1, "z": 0, "w": 0 } }] }
        """;

    private static CorvaneAnimationManager Store => CorvaneAnimationManager.sharedInstance;

    [Fact]
    public void The_store_answers_at_once_from_its_cache_also_for_a_missing_clip()
    {
        var answers = new List<AnimationClip?>();
        string[] ids = [@"people\moves/wave", @"people\moves/wave", "nowhere/none", "nowhere/none", "vtid:people/wave"];
        foreach (var id in ids)
            Store.LoadAnimation(id, offsetData: null, answers.Add);

        // Five requests give four immediate answers, as the "vtid:" id does not call back here.
        // The missing clip is asked for twice but logs one error, so the second null comes from
        // the cache.
        Assert.Equal(4, answers.Count);
        Assert.Equal("wave", answers[0]?.Name);
        Assert.Same(answers[0], answers[1]);
        Assert.Equal([null, null], answers[2..]);
        Assert.Single(Log.Errors);
    }

    [Fact]
    public void A_file_becomes_a_clip_with_the_offsets_of_its_bones()
    {
        Store.OffsetBone = Store.GetConfigData("Bones");

        var data = Read(Record())!;
        // The ten numbers are position, rotation and scale. The file's y of 2 plus the table's 10
        // gives 12; its rotation (0, 0, 0, 1) combined with the table's gives (0, 1, 0, 0); the
        // scale x of 3 stays.
        Assert.Equal([0, 12, 0, 0, 1, 0, 0, 3, 0, 0], data.dic["Root/BipPelvis"][0.5f]);
        Assert.Contains("propertyName=colour index=-1", Log.Lines);

        var clip = Store.CreateAnimationClip(data, new() { ["BipPelvis"] = new(new Vector3(0, 100, 0), Quaternion.Identity) });
        Assert.Equal(("wave", WrapMode.Loop, 30, 0.5f), (clip.Name, clip.WrapMode, clip.FrameRate, clip.Length));
        // The caller's offset of 100 comes on top: 2 + 10 + 100 = 112.
        Assert.Equal(new Keyframe(0.5f, 112, 4, 5, 0.25f, 0.75f, WeightedMode.Both, 9), clip.Curves[0].Curve.Keys[0]);
        // Scale and the unknown property keep their curves but get no keys.
        Assert.Equal([1, 1, 1, 0, 0], clip.Curves.Select(curve => curve.Curve.Keys.Length));
        Assert.Equal(2, clip.Curves[2].Curve.Evaluate(0));
        Assert.Equal("left", Assert.Single(clip.Events).StringParameter);
        // Changing an event of one clip must not reach the next clip made from the same data.
        clip.Events[0].Time = 9;
        Assert.Equal(0.1f, Store.CreateAnimationClip(data, null).Events[0].Time);
        Assert.Equal(2, data.dic["Root/BipPelvis"][0.5f][1]);
    }

    [Fact]
    public void An_old_file_is_none_and_a_broken_one_is_a_clear_error()
    {
        // Nine bytes hold just "head" with its length byte, the version and one more short, so the
        // version must be judged before anything after it is read.
        Assert.Null(Read(Record(version: 5)[..9]));

        var whole = Record();
        for (var length = 0; length < whole.Length; length++)
            Assert.Contains("cut short", Assert.Throws<InvalidDataException>(() => Read(whole[..length])).Message);
        Assert.Contains("negative", Assert.Throws<InvalidDataException>(() => Read(Record(events: -1))).Message);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        // The first five bytes encode a string length of 2147483647. The reader must reject it
        // without reserving that much: less than 1 MiB may be allocated.
        Assert.Throws<InvalidDataException>(() => Read([0xFF, 0xFF, 0xFF, 0xFF, 0x07, .. whole]));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 1 << 20);
        // Opening without sharing succeeds only if the failed reads have closed the file.
        File.Open(Folder["clip"], FileMode.Open, FileAccess.ReadWrite, FileShare.None).Dispose();
    }

    [Fact]
    public void Bone_offsets_are_measured_from_the_reference_pose()
    {
        var root = new SceneObject("Root").Transform;
        Props.At(new Vector3(1, 12, 0), "BipPelvis").Transform.SetParent(root);
        Store.TposBone = Store.GetConfigData("Bones");

        var (name, offset) = Assert.Single(Store.CreateBoneOffsetData(root));

        // The pose minus the table: (1, 12, 0) - (0, 10, 0) = (1, 2, 0), and the inverse of the
        // table's rotation.
        Assert.Equal(("BipPelvis", new BoneData(new Vector3(1, 2, 0), new Quaternion(0, -1, 0, 0))), (name, offset));
    }

    [Fact]
    public void An_absent_bone_table_is_an_empty_one_and_its_path_is_logged()
    {
        Store.TposBone = Store.GetConfigData("Skeletons/Missing");

        Assert.Empty(Store.TposBone);
        Assert.Contains("Skeletons/Missing", Assert.Single(Log.Errors));
        Assert.Empty(Store.CreateBoneOffsetData(Props.At(Vector3.Zero, "BipPelvis").Transform));
    }

    private static byte[] Record(short version = 6, short events = 1)
    {
        (string Property, string Path, float Value)[] curves =
        [
            ("localPosition.y", "Root/BipPelvis", 2), ("localRotation.w", "Root/BipPelvis", 1), ("localPosition.y", "Root", 2),
            ("localScale.x", "Root/BipPelvis", 3), ("colour", "Root", 7),
        ];
        var bytes = new MemoryStream();
        using var file = new BinaryWriter(bytes);
        Write("head", version, (short)0, "wave", (byte)2, false, (short)curves.Length);
        foreach (var (property, path, value) in curves)
            Write(property, path, (short)1, 0.5f, value, (byte)9, (byte)3, 4f, 0.25f, 5f, 0.75f);
        Write(events, 0.1f, "Step", "left", -1L, -1L);
        return bytes.ToArray();

        // With dynamic, the type of each value at run time picks the overload of Write, so the
        // casts and suffixes above decide how many bytes are written.
        void Write(params dynamic[] values) => Array.ForEach(values, value => file.Write(value));
    }

    private AnimData? Read(byte[] bytes)
    {
        File.WriteAllBytes(Folder["clip"], bytes);
        return Store.CreateTposAnim(Folder["clip"]);
    }
}
