namespace Corvane.Engine;

/// <summary>One object of a template or scene, read and checked, with its components and children.</summary>
internal sealed class ObjectPlan
{
    /// <summary>
    /// The most objects that one scene, or one instance of a template, may make: hundreds of times what the sample's largest
    /// scene makes. A few kilobytes of templates that each hold several of the next would otherwise make millions.
    /// </summary>
    public const int MostObjects = 100_000;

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
    /// <exception cref="ContentException">The content is wrong, or would make more than <see cref="MostObjects"/>.</exception>
    public static List<SceneObject> Build(IReadOnlyList<ObjectPlan> plans, bool isScene, Transform? parent = null)
    {
        var making = new Making(isScene ? null : plans[0]);
        var tops = new List<SceneObject>();
        try
        {
            foreach (var plan in plans)
                tops.Add(making.NewObject(plan, layer: 0));

            // Fields are set last, since they may name objects further on.
            foreach (var (plan, top) in plans.Zip(tops))
            {
                top.Transform.SetParent(parent, keepWorldPose: false);
                plan.Apply(new Surroundings(top, tops, isScene), making, nesting: 0);
            }

            making.Fills.ForEach(fill => fill());
            return tops;
        }
        catch
        {
            tops.ForEach(top => top.DestroyNow());
            throw;
        }
    }

    private void Apply(Surroundings surroundings, Making making, int nesting)
    {
        if (nesting > DeepestNesting)
            throw node.Error("this template contains itself.");

        var target = surroundings.Self!;
        if (basis is not null)
        {
            var outermost = making.Template;
            making.Template ??= (this, basis);
            ((Template?)basis.Asset)?.Plan.Apply(new Surroundings(target, [target], IsScene: false), making, nesting + 1);
            making.Template = outermost;
        }

        ApplyOwnValues(target);

        // What a template has brought is changed by an entry of the same class or name; all else is added.
        var inheritedComponents = target.Components.ToArray();
        var inheritedChildren = target.Transform.Children.ToArray().Select(child => child.SceneObject).ToList();
        foreach (var (type, fill) in components)
        {
            var component = Array.Find(inheritedComponents, type.IsInstanceOfType) ?? target.Attach(type);
            making.Fills.Add(() => fill(component is Transform ? target.Transform : component, surroundings));
        }

        foreach (var plan in children)
        {
            var child = inheritedChildren.Find(each => each.Name == plan.name) ?? making.NewObject(plan, target.Layer);
            child.Transform.SetParent(target.Transform, keepWorldPose: false);
            plan.Apply(surroundings with { Self = child }, making, nesting);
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

    /// <summary>What one build has made so far.</summary>
    /// <param name="instantiated">The template that is being instantiated, or null for a scene.</param>
    private sealed class Making(ObjectPlan? instantiated)
    {
        private int count;

        /// <summary>The steps that set the fields, once every object is there.</summary>
        public List<Action> Fills { get; } = [];

        /// <summary>The outermost entry that is being made from a template, and its reference to that template.</summary>
        public (ObjectPlan Entry, AssetReference Reference)? Template { get; set; }

        /// <exception cref="ContentException">This would be one object too many.</exception>
        public SceneObject NewObject(ObjectPlan plan, int layer)
        {
            if (++count <= MostObjects)
                return new SceneObject { Layer = layer };

            var most = $"more than {MostObjects} objects";
            throw (instantiated, Template) switch
            {
                ({ } template, _) => template.node.Error($"this template makes {most}, the most that one instance may have."),
                (null, var (entry, reference)) => entry.node.Error(
                    $"with the template \"{reference.Address}\" of {reference.BundleName} here, the scene makes {most}, "
                    + "the most that it may have."),
                _ => plan.node.Error($"by this entry, the scene makes {most}, the most that it may have."),
            };
        }
    }
}
