namespace Corvane.Engine;

/// <summary>Shows each camera the renderers of one level only, by how large the object appears; when tiny, of none.</summary>
[ScriptType("Engine", AllMembers = true)]
public sealed class LevelOfDetailGroup : Component
{
    private static readonly HashSet<LevelOfDetailGroup> Active = [];

    /// <summary>From the finest to the coarsest.</summary>
    public List<DetailLevel> Levels { get; set; } = [];

    /// <summary>The object's height before scaling.</summary>
    public float Size { get; set => field = Finite.Positive(value); } = 1;

    /// <summary>The index of the level that the camera sees, or -1.</summary>
    public int LevelFor(Camera camera)
    {
        var scale = Vector3.Abs(Transform.WorldScale);
        var pictureHeight = 2 * (camera.IsOrthographic
            ? camera.OrthographicSize
            : Vector3.Distance(Transform.Position, camera.Transform.Position) * float.TanPi(camera.FieldOfView / 360));
        var share = Size * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)) / pictureHeight * Quality.Current.DetailBias;
        for (var i = 0; i < Levels.Count; i++)
        {
            if (share >= Levels[i].ScreenHeight)
                return i;
        }
        return -1;
    }

    /// <summary>Refills the set with the renderers that some group keeps from the camera.</summary>
    internal static void CollectHidden(HashSet<Renderer?> hidden, Camera camera)
    {
        hidden.Clear();
        foreach (var group in Active)
            group.AddHidden(hidden, group.LevelFor(camera));
    }

    protected override void OnEnabled() => Active.Add(this);

    protected override void OnDisabled() => Active.Remove(this);

    // A renderer may be in several levels.
    private void AddHidden(HashSet<Renderer?> hidden, int shownLevel)
    {
        var shown = shownLevel < 0 ? [] : Levels[shownLevel].Renderers;
        foreach (var level in Levels)
        {
            foreach (var renderer in level.Renderers)
            {
                if (Array.IndexOf(shown, renderer) < 0)
                    hidden.Add(renderer);
            }
        }
    }
}
