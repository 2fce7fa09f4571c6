/*
 * Each test writes source files into a temporary content folder, and Pack turns them into bundles
 * and opens these. Templates are then loaded and instantiated directly, or a scene is loaded while
 * the engine is stepped until the load is done. The constructor supplies the layers, a text and
 * the Machine template that many tests share. Mistakes are checked at the stage that finds them:
 * while packing, as a ContentException with file and line, or while building, where nothing half
 * made may remain.
 */
namespace Corvane.Packer.Tests;

/// <summary>Content on its whole way: written by an author, packed, loaded from the bundles and made into objects.</summary>
public sealed class ContentTests : EngineTest
{
    /// <summary>
    /// "Arm/Hand" is looked up from the object itself and "/Arm" from the root of the template. The
    /// lower-case "day", the comment and the trailing commas are deliberate, as the reader must
    /// accept them.
    /// </summary>
    private const string Machine = """
        {
          "layer": "Water", "position": [1, 2, 3], "rotation": [0, 90, 0],
          "components": {
            "Gadget": {
              "Count": 3, "Mask": ["Default", "Water"], "day": "friday", "Paint": "#ff000080",
              // A comment, and a trailing comma below.
              "Target": "Arm/Hand", "Manual": "Text/Deep/Manual",
              "Sockets": [{ "Offset": [0, 1, 0], "Plug": "/Arm" }],
            }
          },
          "children": [{ "name": "Arm", "children": [{ "name": "Hand" }] }]
        }
        """;

    public ContentTests()
    {
        // A layer's number is its place in this list, so Water is 1.
        Write("builtin/layers.json", """["Default", "Water"]""");
        Write("res/Text/Deep/Manual.txt", "Turn it on.");
        Write("res/Props/Machine.template.json", Machine);
    }

    [Fact]
    public void An_instance_has_its_fields_set_before_it_is_created_and_points_at_its_own_parts()
    {
        var template = Pack()["res/props.ab"].Load<Template>("Machine")!;
        // An earlier instance exists so that references leading to another instance's parts would
        // be noticed.
        template.Instantiate();

        var machine = template.Instantiate();

        var gadget = machine.GetComponent<Gadget>()!;
        // CountWhenCreated holds what Count was at creation, so 3 shows that the fields were set
        // by then. The mask of layers 0 and 1 is binary 11, and the alpha 80 in hexadecimal is
        // 128.
        Assert.Equal(("Machine", 1, new Vector3(1, 2, 3)), (machine.Name, machine.Layer, machine.Transform.Position));
        Assert.Equal((3, 0b11, DayOfWeek.Friday), (gadget.CountWhenCreated, gadget.Mask, gadget.Day));
        Assert.Equal(new Color32(255, 0, 0, 128), (Color32)gadget.Paint);
        Assert.Equal("Turn it on.", gadget.Manual!.Text);
        Assert.Same(machine.Transform.Find("Arm/Hand"), gadget.Target);
        Assert.Same(machine.Transform.Find("Arm")!.SceneObject, gadget.Sockets[0].Plug);
    }

    [Fact]
    public void A_copy_shares_assets_and_points_at_its_own_parts()
    {
        var original = Pack()["res/props.ab"].Load<Template>("Machine")!.Instantiate();

        var copy = original.Copy();

        var gadget = copy.GetComponent<Gadget>()!;
        Assert.Equal((3, original.Transform.Position), (gadget.CountWhenCreated, copy.Transform.Position));
        // Assets are shared with the original, while references to parts must lead into the copy.
        Assert.Same(original.GetComponent<Gadget>()!.Manual, gadget.Manual);
        Assert.Same(copy.Transform.Find("Arm/Hand"), gadget.Target);
        Assert.Same(copy.Transform.Find("Arm")!.SceneObject, gadget.Sockets[0].Plug);
    }

    [Fact]
    public void A_scene_replaces_all_but_the_survivors_and_may_change_what_a_template_brings()
    {
        // The entry changes what the template brings: Count and Target are replaced, Day stays
        // Friday, the child named Arm is the template's own, and Extra is added. "/Sign" leads to
        // another object of the scene.
        Write("scenes/Shop.json", """
            { "objects": [
              { "name": "Big", "template": "Props/Machine", "components": { "Gadget": { "Count": 9, "Target": "/Sign" } },
                "children": [{ "name": "Arm", "active": false }, { "name": "Extra" }] },
              { "name": "Sign" }
            ] }
            """);
        Pack();
        var (old, survivor) = (new SceneObject(), new SceneObject());
        survivor.KeepAcrossScenes();

        var load = Scenes.Load("Shop");
        // A load finishes only as the engine steps, so nothing can be checked before this.
        StepUntil(() => load.IsDone);

        var gadget = Assert.Single(Scenes.FindComponents<Gadget>());
        Assert.Equal(("Shop", true, false), (Scenes.ActiveName, old.IsDestroyed, survivor.IsDestroyed));
        Assert.Equal((9, DayOfWeek.Friday, "Sign"), (gadget.Count, gadget.Day, gadget.Target!.Name));
        Assert.Equal(
            [("Arm", false), ("Extra", true)],
            gadget.Transform.Children.ToArray().Select(c => (c.Name, c.SceneObject.IsActive)));
    }

    [Theory]
    [InlineData("""{ "components": { "Gadget": { "Size": 0 } } }""", "Size must be above 0")]
    [InlineData("""{ "components": { "Gadget": { "Target": "Nowhere" } } }""", "no object at \"Nowhere\"")]
    [InlineData("""{ "template": "Props/Loop" }""", "contains itself")]
    [InlineData("""{ "template": "Props/Bomb0" }""", "Shop.scene.json:1: with the template \"Props/Bomb0\" of res/props.ab here")]
    [InlineData("""{ "children": [{}, { "template": "Props/Bomb1" }] }""", "with the template \"Props/Bomb1\" of res/props.ab")]
    public void A_scene_that_cannot_be_built_leaves_the_old_one_as_it_was(string entry, string complaint)
    {
        Write("res/Props/Loop.template.json", """{ "children": [{ "template": "Props/Loop" }] }""");
        WriteBombs();
        // The valid object "Sound" comes before the faulty entry, so a scene built halfway would
        // leave it behind.
        Write("scenes/Shop.json", $$"""{ "objects": [{ "name": "Sound" }, {{entry}}] }""");
        Pack();
        var old = new SceneObject();

        var load = Scenes.Load("Shop");
        StepUntil(() => load.IsDone);

        Assert.Contains(complaint, load.Failure!.Message);
        // The old object must be the only one left, neither destroyed nor joined by parts of the
        // failed scene.
        Assert.Same(old, Assert.Single(Scenes.AllObjects()));
    }

    [Theory]
    [InlineData("{}", null)]
    [InlineData("""{ "children": [{}] }""", "Shop.scene.json:10: by this entry, the scene makes more than 100000 objects")]
    public void A_scene_may_make_a_hundred_thousand_objects_and_no_more(string lastEntry, string? complaint)
    {
        // Nine of Bomb3 make 99,999 objects.
        WriteBombs();
        // Each Bomb3 makes 11,111 objects. The plain last entry brings the total to exactly
        // 100,000, and the one with a child to 100,001.
        var entries = Enumerable.Repeat("""{ "template": "Props/Bomb3" }""", 9).Append(lastEntry);
        Write("scenes/Shop.json", $$"""{ "objects": [{{string.Join(",\n", entries)}}] }""");
        Pack();

        var load = Scenes.Load("Shop");
        StepUntil(() => load.IsDone);

        Assert.Equal(complaint is null ? 100_000 : 0, Scenes.AllObjects().Count());
        if (complaint is not null)
            Assert.Contains(complaint, load.Failure!.Message);
    }

    [Fact]
    public void An_instance_that_would_make_millions_of_objects_is_refused_by_its_template_and_leaves_nothing()
    {
        WriteBombs();
        var bomb = Pack()["res/props.ab"].Load<Template>("Bomb0")!;

        var refusal = Assert.Throws<ContentException>(() => bomb.Instantiate());

        Assert.StartsWith("res/props.ab/Bomb0.template.json:1: this template makes more than 100000 objects", refusal.Message);
        // Objects from the refused attempt that outlive a step would show up in the count.
        Step();
        Assert.Empty(Scenes.AllObjects());
    }

    /// <summary>
    /// The first row leaves a name without a value. The row for Spare names an asset that exists
    /// but is a text and not a template, so the type must be checked as well as the path.
    /// </summary>
    [Theory]
    [InlineData("\"name\": ", "not valid JSON")]
    [InlineData("\"postion\": [0, 0, 0]", "\"postion\" means nothing here")]
    [InlineData("\"position\": [0, 0, 0, 0]", "Vector3 cannot be made from a list of 4")]
    [InlineData("\"layer\": \"Lava\"", "no layer \"Lava\"")]
    [InlineData("\"components\": { \"Gizmo\": {} }", "no component \"Gizmo\"")]
    [InlineData("\"components\": { \"Gadget\": { \"Cuont\": 1 } }", "Gadget has no field \"Cuont\"")]
    [InlineData("\"components\": { \"Gadget\": { \"Count\": 1.5 } }", "1.5 does not fit")]
    [InlineData("\"components\": { \"Gadget\": { \"Day\": \"Caturday\" } }", "none of: Sunday")]
    [InlineData("\"components\": { \"Gadget\": { \"Spare\": \"Text/Deep/Manual\" } }", "no Template \"Text/Deep/Manual\"")]
    [InlineData("\"components\": { \"Gadget\": { \"Manual\": \"../../etc/passwd\" } }", "no TextAsset")]
    public void The_packer_reports_a_mistake_by_file_and_line(string member, string complaint)
    {
        Write("res/Props/Bad.template.json", $"{{\n  \"active\": true,\n  {member} }}");

        var mistake = Assert.Throws<ContentException>(Pack);

        Assert.StartsWith(Folder["content/res/Props/Bad.template.json:3: "], mistake.Message);
        Assert.Contains(complaint, mistake.Message);
    }

    [Theory]
    [InlineData("local function showLabel(", "<name> or '...' expected near '<eof>'")]
    [InlineData("print(\"unfinished)", "unfinished string near '<eof>'")]
    [InlineData("x = = 1", "unexpected symbol near '='")]
    [InlineData("if ready then", "'end' expected near '<eof>'")]
    public void The_packer_refuses_a_script_that_does_not_compile_by_file_and_line_in_the_compilers_words(
        string line, string complaint)
    {
        Write("Lua/Main.lua", "function Main() end");
        Write("Lua/Menu/Label.lua", $"local Label = {{}}\n\n{line}");

        var mistake = Assert.Throws<ContentException>(Pack);

        // The whole message is compared, so nothing may be added to the compiler's words.
        Assert.Equal($"{Folder["content/Lua/Menu/Label.lua"]}:3: {complaint}", mistake.Message);
    }

    [Fact]
    public void The_manifest_lists_indirect_needs_and_assets_may_refer_to_each_other()
    {
        Write("res/A/Hen.template.json", """{ "components": { "Gadget": { "Spare": "B/Egg" } } }""");
        Write("res/B/Egg.template.json", """{ "template": "Props/Machine", "components": { "Gadget": { "Spare": "A/Hen" } } }""");

        var bundles = Pack();

        var manifest = bundles["Corvane"].Load<BundleManifest>(BundleManifest.AssetName)!;
        // Hen refers only to Egg, but Egg needs Machine and Machine needs the manual, so all three
        // bundles are listed. The way back from Egg to Hen does not make the bundle depend on
        // itself.
        Assert.Equal(["res/b.ab", "res/props.ab", "res/text/deep.ab"], manifest.Dependencies["res/a.ab"]);
        var hen = bundles["res/a.ab"].Load<Template>("Hen")!;
        // Follows Hen to Egg and back, and must arrive at the same asset rather than a second
        // copy.
        Assert.Same(hen, hen.Instantiate().GetComponent<Gadget>()!.Spare!.Instantiate().GetComponent<Gadget>()!.Spare);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Unloading_destroys_a_bundles_assets_only_when_asked(bool withAssets)
    {
        var bundle = Pack()["res/text/deep.ab"];
        var manual = bundle.Load<TextAsset>("Manual")!;
        // The path names a source file that exists, but a bundle gives out only what was packed
        // into it.
        Assert.Null(bundle.Load<TextAsset>("../../content/res/Text/Deep/Manual.txt"));

        bundle.Unload(withAssets);

        // Without the flag, an asset already loaded outlives its bundle.
        Assert.Equal(withAssets, manual.IsDestroyed);
    }

    [Fact]
    public void A_bundle_with_any_one_byte_damaged_never_gives_wrong_content()
    {
        Pack();
        var whole = File.ReadAllBytes(Folder["root/res/text/deep.ab"]);

        for (var place = 0; place < whole.Length; place++)
        {
            byte[] damaged = [.. whole];
            // Flips the highest and the lowest bit, so the byte always differs from the original.
            damaged[place] ^= 0x81;
            File.WriteAllBytes(Folder["damaged.ab"], damaged);
            try
            {
                // Three outcomes pass: no asset, the right text, or a refusal that speaks of
                // damage. Any other exception fails the test.
                if (Bundle.Open(Folder["damaged.ab"]).Load<TextAsset>("Manual") is { } manual)
                    Assert.Equal("Turn it on.", manual.Text);
            }
            catch (ContentException refusal)
            {
                Assert.Contains("damaged", refusal.Message);
            }
        }
    }

    /// <summary>
    /// The bar separates the fields of a line in files.txt, so a name containing it could not be
    /// read back. The refusal comes from the constructor, before anything is written.
    /// </summary>
    [Theory]
    [InlineData("Either|Or")]
    [InlineData("Back\\slash")]
    public void A_folder_whose_name_no_resource_list_can_hold_is_a_mistake(string name)
    {
        Write($"res/{name}/Note.txt", "");

        Assert.Contains(name, Assert.Throws<ContentException>(() => new PackedContent(Folder["content"])).Message);
    }

    [Fact]
    public void Plain_files_ship_as_they_are_in_the_package_and_beside_it_but_not_among_the_bundles()
    {
        Write("assets/Maps/Cave.json", "not JSON");
        ApplicationPackage.Refresh(Folder["content"], Folder["out"]);
        // The file changes between two refreshes, so the second must replace what the first one
        // shipped. The text is not valid JSON, which shows that plain files are not parsed.
        Write("assets/Maps/Cave.json", "still not JSON");

        var package = ApplicationPackage.Refresh(Folder["content"], Folder["out"]);

        Assert.Equal("still not JSON"u8, PackagedFile.ReadAllBytes(package + "!assets/Maps/Cave.json"));
        Assert.Equal("still not JSON", File.ReadAllText(Folder["out/assets/Maps/Cave.json"]));
        Assert.DoesNotContain("Cave", File.ReadAllText(Folder["out/assets/Corvane/files.txt"]));

        // A plain file may not take the place of a bundle, so packing stops and names the file.
        Write("assets/Corvane/luas.ab", "would hide the scripts");
        Assert.StartsWith(Folder["content/assets/Corvane/luas.ab: "], Assert.Throws<ContentException>(Pack).Message);
    }

    private void Write(string path, string text) => Folder.Write("content/" + path, text);

    /// <summary>
    /// Adds the nested templates Bomb0 and onwards under Props, and has to run before Pack.
    /// </summary>
    private void WriteBombs()
    {
        foreach (var (path, text) in TemplateBomb.Files("Props"))
            Write(path, text);
    }

    /// <summary>Packs the content and opens every bundle.</summary>
    private Dictionary<string, Bundle> Pack()
    {
        // The listing is read only after the bundles are written. The part of each line before the
        // first bar is the path, and two bundles of the same name would make ToDictionary throw.
        new PackedContent(Folder["content"]).WriteResourceRoot(Folder["root"]);
        return File.ReadLines(Folder["root/files.txt"])
            .Select(line => Bundle.Open(Folder["root"] + line.Split('|')[0]))
            .ToDictionary(bundle => bundle.Name);
    }
}
