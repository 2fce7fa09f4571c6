namespace Corvane.Engine;

/// <summary>A scene object with its components and children, ready to be made any number of times.</summary>
[ScriptType("Engine", AllMembers = true)]
public sealed class Template : Asset
{
    private Template(ObjectPlan plan) => Plan = plan;

    internal ObjectPlan Plan { get; }

    /// <summary>
    /// Makes a new instance, at the top level or with the template's pose as its local pose under a parent. An instance may
    /// have at most 100,000 objects: one that would have more is an error that names the template.
    /// </summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        var instance = ObjectPlan.Build([Plan], isScene: false, parent)[0];
        instance.BringToLife();
        return instance;
    }

    private sealed class Format() : JsonAssetFormat(typeof(Template), ".template.json")
    {
        public override Asset Read(ContentNode json, ContentFile file) => new Template(new ObjectPlan(json, file, file.Name));
    }
}
