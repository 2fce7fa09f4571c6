namespace Corvane.Voxmere;

/// <summary>
/// The meshes of a volume. Nodes exist only where there is a surface or an edit may have made one, and an update walks only
/// the branches in which something changed, so the cost of an edit does not depend on the size of the volume.
/// </summary>
internal sealed class VolumeOctree : IDisposable
{
    private readonly ChunkStore store;
    private readonly int baseNodeSize;
    private readonly List<(Node Node, Task<NodeMesh?> Job)> running = [];
    private readonly PriorityQueue<Node, float> waiting = new();
    private DetailRule rule;
    private bool ruleChanged;
    private Region? unmarkedRow;

    public VolumeOctree(ChunkStore store, int baseNodeSize)
    {
        (this.store, this.baseNodeSize) = (store, baseNodeSize);

        // Terrain has cells between its outermost voxels and the emptiness around them, which close its sides.
        var cells = store.Region;
        if (store.Kind == VolumeKind.Terrain)
            cells.lowerCorner -= Vector3i.one;
        var size =
            (int)BitOperations.RoundUpToPowerOf2((uint)new[] { baseNodeSize, cells.Size.x, cells.Size.y, cells.Size.z }.Max());
        Root = new Node(this, null, new MeshBlock(cells.lowerCorner, size, size / baseNodeSize));
        MarkChunks(store.Keys());
    }

    public Node Root { get; }

    public void SetLodRange(int min, int max)
    {
        if (min < 0 || min > max)
            throw new ArgumentException($"{min} to {max} is not a range of levels of detail");

        var coarsest = BitOperations.Log2((uint)(MeshBlock.MaxSize / baseNodeSize));
        var changed = rule with { MinHeight = Math.Min(min, coarsest), MaxHeight = Math.Min(max, coarsest) };
        if (changed.MixesLevels != rule.MixesLevels)
            MarkChunks(store.Keys());
        ruleChanged |= changed != rule;
        rule = changed;
    }

    public void Mark(Region voxels)
    {
        voxels = voxels.Intersect(store.Region);
        if (!voxels.IsEmpty)
            Mark(Root, voxels);
    }

    public void MarkChunks(IEnumerable<Vector3i> keys)
    {
        foreach (var key in keys)
            Mark(Chunk.RegionOf(key));
    }

    /// <summary>Volumes are filled voxel by voxel, so a row of them is gathered and marked as one.</summary>
    public void Mark(Vector3i voxel)
    {
        if (unmarkedRow?.upperCorner + Vector3i.right != voxel)
            FlushMarks();
        unmarkedRow = new Region(unmarkedRow?.lowerCorner ?? voxel, voxel);
    }

    public void FlushMarks()
    {
        if (unmarkedRow is { } row)
            Mark(row);
        unmarkedRow = null;
    }

    /// <summary>Takes over finished meshes and starts on the nearest missing ones. True when none is missing.</summary>
    public bool Update(Vector3 eye, float threshold)
    {
        var current = rule with { Eye = eye, Threshold = threshold };
        ruleChanged |= current.MixesLevels && current != rule;
        rule = current;

        FlushMarks();
        CollectMeshes();
        waiting.Clear();
        Settle(Root);
        ruleChanged = false;
        while (running.Count < MeshWorkers.MaxJobs && waiting.TryDequeue(out var node, out _))
            StartMeshing(node);
        return Root.IsSettled;
    }

    /// <summary>A node's mesh. One that the caller has released is built again: another view of the volume may want it.</summary>
    public NodeMesh MeshOf(Node node) =>
        node.Mesh ??= (node.HasMesh ? NodeMesh.Build(Snapshot(node), BlockOf(node)) : null) ?? NodeMesh.Empty;

    /// <summary>The blocks of the finest level of detail in which there may be a surface.</summary>
    public IEnumerable<MeshBlock> FinestBlocks()
    {
        FlushMarks();
        return Below(Root);

        static IEnumerable<MeshBlock> Below(Node node) =>
            node.Height == 0 ? [node.Block] : node.Children.OfType<Node>().SelectMany(Below);
    }

    public void Dispose() => Root.Release();

    private static bool IsLeaf(Node node) => node is { Height: 0, IsTooDetailed: false };

    private static void Mark(Node node, Region voxels)
    {
        if (!IsLeaf(node))
        {
            for (var index = 0; index < node.Children.Length; index++)
            {
                if (!node.Block.Octant(index).Reach.Intersect(voxels).IsEmpty)
                    Mark(node.GetOrAddChild(index), voxels);
            }
        }
        node.MarkDataChanged();
    }

    private void CollectMeshes()
    {
        for (var i = running.Count - 1; i >= 0; i--)
        {
            var (node, job) = running[i];
            if (!job.IsCompleted)
                continue;
            running.RemoveAt(i);
            if (node.Job != job)
                continue;

            node.Job = null;
            if (job.GetAwaiter().GetResult() is { } mesh)
            {
                node.Show(mesh);
                continue;
            }
            node.IsTooDetailed = true;
            Mark(node, node.Block.Reach);
        }
    }

    private void Settle(Node node)
    {
        if (node.IsSettled && !ruleChanged)
            return;

        if (rule.Draws(node))
        {
            if (node is { NeedsMesh: true, Job: null })
                waiting.Enqueue(node, rule.DistanceTo(node));
            node.IsSettled = node is { NeedsMesh: false, Job: null };
            if (node.IsSettled)
                node.HideDescendants();
            return;
        }

        node.IsSettled = true;
        for (var index = 0; index < node.Children.Length; index++)
        {
            if (node.Children[index] is not { } child)
                continue;
            Settle(child);
            node.IsSettled &= child.IsSettled;
            if (child.IsSettled && !child.HasMesh && !child.HasChildren)
                node.RemoveChild(index);
        }
        // Until its children are ready, the node's own mesh stands in for them.
        if (node.IsSettled)
            node.Hide();
    }

    private void StartMeshing(Node node)
    {
        // Cleared first, so that a damaged chunk is reported once and the rest of the volume still shows.
        node.NeedsMesh = false;
        node.Job = MeshWorkers.Start(Snapshot(node), BlockOf(node));
        running.Add((node, node.Job));
    }

    private VoxelSnapshot Snapshot(Node node) => new(store, node.Block.Reach);

    private MeshBlock BlockOf(Node node) => node.Block with { Capped = rule.MixesLevels };
}
