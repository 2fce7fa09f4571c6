/*
 * Holds the plans of a scene's objects in file order; its format reads them from the required
 * "objects" list, and the private constructor leaves that as the way in.
 */
namespace Corvane.Engine;

/// <summary>A scene as its file describes it.</summary>
public sealed class SceneAsset : Asset
{
    public const string Ending = ".scene.json";

    private SceneAsset(ObjectPlan[] objects) => Objects = objects;

    internal IReadOnlyList<ObjectPlan> Objects { get; }

    internal sealed class Format() : JsonAssetFormat(typeof(SceneAsset), Ending)
    {
        public override Asset Read(ContentNode json, ContentFile file) =>
            new SceneAsset([.. json.Allow("objects").Require("objects").Items.Select(each => new ObjectPlan(each, file))]);
    }
}
