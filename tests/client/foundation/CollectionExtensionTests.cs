/*
 * Checks the extension methods for lists, dictionaries, types, numbers and scene objects. Most
 * tests call them directly and compare the results. The misuse test instead compares the exact log
 * lines, as these methods report a bad argument and carry on rather than throw.
 */
namespace Corvane.Foundation.Tests;

public sealed class CollectionExtensionTests : EngineTest
{
    [Fact]
    public void Lists_are_searched_converted_and_described()
    {
        List<int> numbers = [1, 2, 3, 4, 5];
        var linked = new LinkedList<string>(["x", "y", "z"]);

        // The fourth item ends in a line break where the others end in a tab.
        Assert.Equal("[0]1\t[1]2\t[2]3\t[3]4\n[4]5\t", numbers.ToSerializeString());
        Assert.Equal("1, 2, 3, 4, 5", numbers.ToContactString(", "));
        // Positions count from one, but 0 also gives the first item, and one past the end gives
        // null.
        Assert.Equal(("x", "y", null), (linked.Seek(0), linked.Seek(2), linked.Seek(7)));
        Assert.Equal([1, 2], new object[] { 1, "skipped", 2 }.ToList<int>());
        Assert.Equal([1L, 2L], new[] { 1, 2 }.ToArray<int, long>());

        // Only the first even number goes, leaving 1, 3, 4, 5 for the swap of both ends.
        numbers.RemoveOne(number => number % 2 == 0);
        numbers.SwapValue(0, 3);
        Assert.Equal([5, 3, 4, 1], numbers);
    }

    [Fact]
    public void Misuse_is_logged_and_changes_nothing()
    {
        List<int> pair = [1, 2];
        var map = new Dictionary<string, int> { ["a"] = 1 };

        // A list of one item is left alone without a log line, so the first line expected below
        // comes from the pair.
        new List<int> { 1 }.SwapValue(0, 5);
        pair.SwapValue(0, 2);
        Assert.True(((List<int>?)null).IsOutOfRange(0, "rows"));
        // The duplicate key keeps its value 1 while "b" is still added. The removal likewise
        // reports "c" and goes on to remove "b".
        map.AddRange([new("a", 9), new("b", 2)]);
        map.RemoveRange(["c", "b"]);
        Assert.False(pair.InvokeMethod("Shuffle"));

        Assert.Equal([1, 2], pair);
        Assert.Equal([new("a", 1)], map.ToList());
        Assert.Equal(
            [
                "Exchange error: out of range sourceIndex=0 destinationIndex=2 Count=2",
                "rows: list is empty, index=0",
                "Dictionary AddRange error: duplicate key=a",
                "Dictionary RemoveRange[List] error: not found key=c",
                "<color=green>ExtensionUtility InvokeMethod error: not found method by name=Shuffle</color>",
            ],
            Log.Lines);
    }

    [Fact]
    public void Types_are_instantiated_and_related()
    {
        Assert.Equal(0, typeof(long).Instantiate());
        Assert.Null(typeof(Math).Instantiate());
        Assert.IsType<List<int>>(typeof(List<int>).Instantiate());
        Assert.True(typeof(MemoryStream).IsInherited<IDisposable>());
        Assert.False(typeof(Stream).IsInherited<MemoryStream>());
    }

    /// <summary>
    /// As a double, 1.005 lies slightly below its written value and would round to 1.00 in binary.
    /// 1e40 is beyond the range of decimal and comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(2.5, 0, 3)]
    [InlineData(-2.5, 0, -3)]
    [InlineData(1.005, 2, 1.01)]
    [InlineData(1e40, 2, 1e40)]
    public void Halves_round_away_from_zero_in_decimal(double value, int decimals, double rounded) =>
        Assert.Equal(rounded, value.Round(decimals));

    [Fact]
    public void A_scene_object_gives_its_mesh_and_equals_null_once_destroyed()
    {
        var (rock, mesh) = (new SceneObject("Rock"), new Mesh());
        Assert.Null(rock.GetMesh());

        rock.AddComponent<MeshFilter>().SharedMesh = mesh;
        Assert.Same(mesh, rock.Transform.GetMesh());

        var collider = rock.AddComponent<MeshCollider>();
        collider.Mesh = new Mesh();
        // The mesh collider's mesh now wins over the filter's, though a lookup that starts from
        // the box collider below still gives the filter's.
        Assert.Same(collider.Mesh, rock.GetMesh());
        Assert.Same(mesh, rock.AddComponent<BoxCollider>().GetMesh());
        Assert.False(rock.EqualNull());

        rock.DestroyNow();
        // The reference itself is not null here; the method also treats a destroyed object as
        // null.
        Assert.True(rock.EqualNull());
    }
}
