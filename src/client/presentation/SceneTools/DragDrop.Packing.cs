using System.Globalization;
using Corvane.Engine.UI;

namespace Corvane.Client;

public sealed partial class DragDrop
{
    private const int UnitWidth = 100;
    private const int UnitsInRow = 5;

    /// <summary>Fills each row that has room with blocks from the rows after it.</summary>
    public void SortList()
    {
        foreach (var (index, row) in AllItem.Index())
        {
            var free = UnitsInRow - BlocksOf(row).Sum(UnitsOf);
            if (free <= 0)
                continue;

            foreach (var block in ChooseBlocks(free, [.. AllItem.Skip(index + 1).SelectMany(BlocksOf)]))
                block.SetParent(row);
        }
    }

    /// <summary>The first partition for each of whose parts there is a block, as its text split at the commas.</summary>
    public static (bool, string[]?) IsTrueAssemble(List<string> AllAssemble, List<InterfaceRectangle> list)
    {
        foreach (var pieces in AllAssemble.Select(partition => partition.Split(',')))
        {
            var widths = list.ConvertAll(block => block.SizeDelta.X / UnitWidth);
            if (PartsOf(pieces).TrueForAll(part => widths.Remove(part)))
                return (true, pieces);
        }

        return (false, null);
    }

    /// <summary>Every way of writing n as a sum, the largest parts first: ",3", ",2,1" and ",1,1,1" for 3.</summary>
    public static List<string> generateTogether(int n)
    {
        List<string> partitions = [];
        generate(partitions, "", n, n);
        return partitions;
    }

    /// <summary>Adds to res every way of going on from ans with parts of at most max that add up to i.</summary>
    public static void generate(List<string> res, string ans, int max, int i)
    {
        if (i == 0)
            res.Add(ans);
        for (var part = Math.Min(i, max); part >= 1; part--)
            generate(res, $"{ans},{part}", part, i - part);
    }

    /// <summary>All the candidates if they leave room over; otherwise the earliest that fill the room exactly.</summary>
    private static List<InterfaceRectangle> ChooseBlocks(int free, List<InterfaceRectangle> candidates)
    {
        if (candidates.Sum(UnitsOf) < free)
            return candidates;

        var partitions = generateTogether(free);
        for (var count = 1; count < candidates.Count; count++)
        {
            if (IsTrueAssemble(partitions, candidates[..count]) is (true, { } pieces))
            {
                var parts = PartsOf(pieces);
                return candidates.FindAll(block => parts.Remove(UnitsOf(block)));
            }
        }

        return [];
    }

    // A partition begins with a comma, so its first piece is empty.
    private static List<int> PartsOf(string[] pieces) =>
        [.. pieces.Skip(1).Select(piece => int.Parse(piece, CultureInfo.InvariantCulture))];

    private static IEnumerable<InterfaceRectangle> BlocksOf(InterfaceRectangle row) =>
        row.Children.ToArray().OfType<InterfaceRectangle>();

    private static int UnitsOf(InterfaceRectangle block) => (int)block.SizeDelta.X / UnitWidth;
}
