/*
 * Moves registered boards over the objects they follow. The dictionary leads from a board object
 * to its list node, and the list gives Update its order of visits, so Add, Remove and Clear must
 * keep the two in step. Update hands boards to Place, which takes its range and facing rules from
 * NameBoards.
 */
using Corvane.Engine.UI;

namespace Corvane.Client;

/// <summary>The registered name boards, which it places once a frame without allocating.</summary>
public sealed class BillBoardServer
{
    private static readonly PerRun<BillBoardServer> Shared = new(() => new BillBoardServer());

    private readonly Dictionary<SceneObject, Node<BillBoardInfo>> billBoardDic = [];
    private readonly SimpleLinkList<BillBoardInfo> link = new();
    private Material? newMaterial;

    public static BillBoardServer Instance => Shared.Value;

    public int Count => link.Count;

    /// <summary>Registers a board, in place of an earlier entry for the same board object.</summary>
    public void Add(BillBoardInfo board)
    {
        board.billBoardTran.LocalScale = NameBoards.Scale;
        // A second entry reuses the node, so the board keeps its turn and Count stays the same.
        if (billBoardDic.TryGetValue(board.billboardObj, out var node))
            node.data = board;
        else
            billBoardDic[board.billboardObj] = link.AddLast(board);
    }

    public BillBoardInfo? Find(SceneObject? billBoardObj) =>
        billBoardObj is null ? null : billBoardDic.GetValueOrDefault(billBoardObj)?.data;

    public void Remove(SceneObject? billBoardObj)
    {
        if (billBoardObj is not null && billBoardDic.Remove(billBoardObj, out var node))
            link.Remove(node);
    }

    public void Clear()
    {
        link.Clear();
        billBoardDic.Clear();
    }

    public void ImproveRenderQueue(Graphic? graphic)
    {
        if (graphic != null)
            NameBoards.Raise(graphic, ref newMaterial);
    }

    public void Update()
    {
        if (Camera.Main is not { } camera)
            return;

        for (var node = link.first; node is not null;)
        {
            var board = node.data;
            // Read before Remove can run, which clears the node's links and would end the walk
            // early.
            node = node.nextNode;
            if (board.billboardObj == null)
                Remove(board.billboardObj);
            else if (board.TargetObject != null)
                Place(board, camera);
        }
    }

    private static void Place(BillBoardInfo board, Camera camera)
    {
        var anchor = board.targetTran.Position + board.worldOffset;
        // With a limit of 20, a camera 20 units away still shows the board and one 21 away hides
        // it. A hidden board is not moved; one that comes back is placed before it is shown.
        var shown = NameBoards.IsInRange(anchor, camera, board.MaxDisplayDistance);
        if (shown)
            NameBoards.Face(board.billBoardTran, anchor, camera);
        NameBoards.Show(board.billboardObj, shown);
    }
}
