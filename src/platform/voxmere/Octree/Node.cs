namespace Corvane.Voxmere;

/// <summary>A cube of a volume's octree, with its mesh and the times of its last changes.</summary>
internal sealed class Node
{
    private readonly Node? parent;
    private VxOctreeNode record;

    public Node(VolumeOctree octree, Node? parent, MeshBlock block)
    {
        (Octree, this.parent, Block) = (octree, parent, block);
        Handle = Handles.Add(this);
        (record.posX, record.posY, record.posZ) = (block.Lower.x, block.Lower.y, block.Lower.z);
        record.height = (byte)Height;
        record.Children.Fill(VxOctreeNode.NoChild);
        // Everything counts as changed: the caller may still show an earlier node that stood in this place.
        record.structureLastChanged = record.propertiesLastChanged = record.meshLastChanged = record.dataLastChanged = Stamp();
    }

    public static HandleTable<Node> Handles { get; } = new("octree node");

    public uint Handle { get; }

    public VolumeOctree Octree { get; }

    public MeshBlock Block { get; }

    public int Height => BitOperations.Log2((uint)Block.Stride);

    public Node?[] Children { get; } = new Node?[8];

    public bool HasChildren => record.Children.ContainsAnyExcept(VxOctreeNode.NoChild);

    public VxOctreeNode Record => record;

    public bool HasMesh => record.hasMesh != 0;

    /// <summary>The mesh, until the caller has released it.</summary>
    public NodeMesh? Mesh { get; set; }

    /// <summary>The voxels have changed since they were last handed to a worker.</summary>
    public bool NeedsMesh { get; set; } = true;

    /// <summary>The mesh that a worker is building.</summary>
    public Task<NodeMesh?>? Job { get; set; }

    /// <summary>One mesh cannot hold the node's surface, so its children show it, even below the base node size.</summary>
    public bool IsTooDetailed { get; set; }

    /// <summary>Nothing in this subtree is waiting for a mesh.</summary>
    public bool IsSettled { get; set; }

    public Node GetOrAddChild(int index) => Children[index] ?? SetChild(index, new Node(Octree, this, Block.Octant(index)))!;

    public void RemoveChild(int index)
    {
        Children[index]!.Release();
        SetChild(index, null);
    }

    public void MarkDataChanged()
    {
        record.dataLastChanged = Stamp();
        NeedsMesh = true;
        IsSettled = false;
    }

    public void Show(NodeMesh mesh)
    {
        Mesh = mesh;
        record.hasMesh = (byte)(mesh.VertexCount > 0 ? 1 : 0);
        record.meshLastChanged = Stamp();
        // A mesh that is already out of date is better than none, but must not look newer than the voxels.
        if (NeedsMesh)
            record.dataLastChanged = record.meshLastChanged;
        SetRendered(true);
    }

    public void Hide()
    {
        if (HasMesh)
            record.meshLastChanged = record.dataLastChanged = Stamp();
        (Mesh, Job, record.hasMesh) = (null, null, 0);
        NeedsMesh = true;
        SetRendered(false);
    }

    public void HideDescendants()
    {
        foreach (var child in Children)
        {
            if (child is null)
                continue;
            child.Hide();
            child.HideDescendants();
            child.IsSettled = false;
        }
    }

    /// <summary>Makes the handles of this subtree stale.</summary>
    public void Release()
    {
        Handles.Remove(Handle);
        Job = null;
        foreach (var child in Children)
            child?.Release();
    }

    private Node? SetChild(int index, Node? child)
    {
        record.Children[index] = child?.Handle ?? VxOctreeNode.NoChild;
        record.structureLastChanged = Stamp();
        return Children[index] = child;
    }

    private void SetRendered(bool rendered)
    {
        if (rendered == (record.renderThisNode != 0))
            return;
        record.renderThisNode = (byte)(rendered ? 1 : 0);
        record.propertiesLastChanged = Stamp();
    }

    private uint Stamp()
    {
        var now = LibraryClock.Tick();
        for (var node = this; node is not null; node = node.parent)
            node.record.nodeOrChildrenLastChanged = now;
        return now;
    }
}
