namespace Corvane.Engine;

/// <summary>The object that a value is made for, and the top-level objects of its template or scene.</summary>
internal readonly record struct Surroundings(SceneObject? Self, IReadOnlyList<SceneObject> Tops, bool IsScene)
{
    /// <summary>
    /// "Wheel/Tyre" and "../Seat" start at the object; "/Body" starts at the template's root or the scene's top.
    /// </summary>
    public SceneObject? Find(string path)
    {
        if (Self is null || !path.StartsWith('/'))
            return Self?.Transform.Find(path)?.SceneObject;
        if (!IsScene)
            return Tops[0].Transform.Find(path)?.SceneObject;

        var steps = path[1..].Split('/', 2);
        return Tops.FirstOrDefault(top => top.Name == steps[0])?.Transform.Find(steps.ElementAtOrDefault(1) ?? "")?.SceneObject;
    }
}
