namespace Corvane.Engine;

/// <summary>One object of a template or scene, read and checked, with its components and children.</summary>
internal sealed class ObjectPlan
{
    private const int DeepestNesting = 64;

    private readonly ContentNode node;
    private readonly string? name;
    private readonly AssetReference? basis;
    private readonly int? layer;
    private readonly bool? isActive;
    private readonly Vector3? position;
    private readonly Quaternion? rotation;
    private readonly Vector3? scale;
    private readonly (Type Type, Action<object, Surroundings> Fill)[] components;
    private readonly ObjectPlan[] children;

    public ObjectPlan(ContentNode node, ContentFile file, string? defaultName = null)
    {
        this.node = node.Allow("name", "template", "layer", "active", "position", "rotation", "scale", "components", "children");
        name = node["name"]?.Text ?? defaultName;
        basis = node["template"] is { } template ? file.Refer(template.Text, typeof(Template), template) : null;
        layer = node["layer"] is { } layerName ? ValueReader.ReadLayer(layerName) : null;
        isActive = node["active"]?.Flag;
        position = Optional<Vector3>("position");
        rotation = Optional<Quaternion>("rotation");
        scale = Optional<Vector3>("scale");
        components = [.. (node["components"]?.Members ?? []).Select(ReadComponent)];
        children = [.. (node["children"]?.Items ?? []).Select(child => new ObjectPlan(child, file))];

        T? Optional<T>(string key) where T : struct => node[key] is { } value ? file.Read<T>(value) : null;

        (Type, Action<object, Surroundings>) ReadComponent(ContentNode fields)
        {
            var type = TypeCatalog.FindComponent(fields.Key) ?? throw fields.Error($"there is no component \"{fields.Key}\".");
            return (type, new ValueReader(file).ReadMembers(fields, type));
        }
    }

    /// <summary>
    /// Makes the objects with every field set, but with their components still asleep. A failure leaves nothing.
    /// </summary>
    public static List<SceneObject> Build(IReadOnlyList<ObjectPlan> plans, bool isScene, Transform? parent = null)
    {
        var tops = plans.Select(_ => new SceneObject()).ToList();
        try
        {
            // Fields are set last, since they may name objects further on.
            var fills = new List<Action>();
            foreach (var (plan, top) in plans.Zip(tops))
            {
                top.Transform.SetParent(parent, keepWorldPose: false);
                plan.Apply(new Surroundings(top, tops, isScene), fills, nesting: 0);
            }

            fills.ForEach(fill => fill());
            return tops;
        }
        catch
        {
            tops.ForEach(top => top.DestroyNow());
            throw;
        }
    }

    private void Apply(Surroundings surroundings, List<Action> fills, int nesting)
    {
        if (nesting > DeepestNesting)
            throw node.Error("this template contains itself.");

        var target = surroundings.Self!;
        ((Template?)basis?.Asset)?.Plan.Apply(new Surroundings(target, [target], IsScene: false), fills, nesting + 1);
        ApplyOwnValues(target);

        // What a template has brought is changed by an entry of the same class or name; all else is added.
        var inheritedComponents = target.Components.ToArray();
        var inheritedChildren = target.Transform.Children.ToArray().Select(child => child.SceneObject).ToList();
        foreach (var (type, fill) in components)
        {
            var component = Array.Find(inheritedComponents, type.IsInstanceOfType) ?? target.Attach(type);
            fills.Add(() => fill(component is Transform ? target.Transform : component, surroundings));
        }

        foreach (var plan in children)
        {
            var child = inheritedChildren.Find(each => each.Name == plan.name) ?? new SceneObject { Layer = target.Layer };
            child.Transform.SetParent(target.Transform, keepWorldPose: false);
            plan.Apply(surroundings with { Self = child }, fills, nesting);
        }
    }

    private void ApplyOwnValues(SceneObject target)
    {
        var transform = target.Transform;
        target.Name = name ?? target.Name;
        target.Layer = layer ?? target.Layer;
        target.SetActive(isActive ?? target.IsActive);
        transform.LocalRotation = rotation ?? transform.LocalRotation;
        transform.LocalScale = scale ?? transform.LocalScale;
        if (position is { } given)
            transform.LocalPosition = given;
    }
}
