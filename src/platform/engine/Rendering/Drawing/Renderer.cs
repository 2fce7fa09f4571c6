namespace Corvane.Engine;

/// <summary>A component that shows something to the cameras whose culling mask holds its object's layer.</summary>
[ScriptType("Engine", AllMembers = true)]
public abstract class Renderer : Component
{
    private static readonly List<Renderer> Active = [];
    private static readonly HashSet<Renderer?> Hidden = [];

    private Material? ownMaterial;
    private int place;

    /// <summary>The material as other renderers may share it; without one, a plain default is used.</summary>
    public Material? SharedMaterial { get; set; }

    /// <summary>This renderer's own material: the first read replaces the shared one with a copy.</summary>
    [Transient]
    public Material Material
    {
        get
        {
            if (SharedMaterial == null || SharedMaterial != ownMaterial)
                SharedMaterial = ownMaterial = new Material(MaterialInUse);
            return SharedMaterial;
        }
        set => SharedMaterial = ownMaterial = value;
    }

    /// <summary>Multiplies the material's colour. Objects that differ only in this are still drawn together.</summary>
    public Color Tint { get; set; } = Color.White;

    public bool CastsShadows { get; set; } = true;

    public bool ReceivesShadows { get; set; } = true;

    /// <summary>The box in the world around what is drawn.</summary>
    public abstract Bounds Bounds { get; }

    private protected virtual Material DefaultMaterial => Material.Default;

    private Material MaterialInUse => SharedMaterial != null ? SharedMaterial : DefaultMaterial;

    internal static void SubmitAll(DrawList list, Camera camera)
    {
        LevelOfDetailGroup.CollectHidden(Hidden, camera);
        foreach (var renderer in Active)
        {
            if (Layers.Contains(camera.CullingMask, renderer.SceneObject.Layer) && !Hidden.Contains(renderer))
                renderer.Submit(list, camera);
        }
    }

    /// <summary>What to draw for that camera, and where.</summary>
    protected abstract Mesh? MeshFor(Camera camera, out Matrix4x4 matrix);

    protected override void OnEnabled()
    {
        place = Active.Count;
        Active.Add(this);
    }

    protected override void OnDisabled()
    {
        (Active[place] = Active[^1]).place = place;
        Active.RemoveAt(Active.Count - 1);
    }

    private void Submit(DrawList list, Camera camera)
    {
        if (MeshFor(camera, out var matrix) is not { } mesh)
            return;
        list.Add(new DrawItem(mesh, MaterialInUse, matrix)
        {
            Tint = Tint,
            CastsShadows = CastsShadows,
            ReceivesShadows = ReceivesShadows,
        });
    }
}
