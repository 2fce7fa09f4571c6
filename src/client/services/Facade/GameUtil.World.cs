namespace Corvane.Client;

public sealed partial class GameUtil
{
    /// <summary>Turns a node to look the way in which the main camera sees it, so that a sign on it can be read.</summary>
    public static void ObjLookAtCamera(Transform obj) =>
        obj.Rotation = Rotations.LookAlong(obj.Position - Camera.RequireMain().Transform.Position);

    /// <summary>Shows a node's object while isshow is true and Ava is at most dis away, and otherwise hides it.</summary>
    public static void ShowObjForDis(Transform obj, SceneObject Ava, float dis, bool isshow) =>
        obj.SceneObject.SetActive(isshow && Vector3.Distance(obj.Position, Ava.Transform.Position) <= dis);

    /// <summary>Puts target dis from around towards the main camera, less the offset, and turns it to be read.</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public static void RotateAroundLookAtCamera(Transform target, Transform? around, float dis, Vector3 offset)
    {
        if (around == null)
            return;
        if (target.IsDestroyed)
            throw new ArgumentException("The target has been destroyed.");

        var toCamera = (Camera.RequireMain().Transform.Position - around.Position).Normalized;
        target.Position = around.Position + toCamera * dis - offset;
        ObjLookAtCamera(target);
    }

    /// <summary>Puts an object, or it and all below it, on a layer. A mistake is logged, not raised.</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public static void SetGoLayers(SceneObject? go, int layer, bool isChangeChild)
    {
        try
        {
            if (go == null)
                throw new ArgumentException("There is no object to put on a layer.");
            foreach (var each in isChangeChild ? go.SelfAndDescendants() : [go])
                each.Layer = layer;
        }
        catch (Exception failure)
        {
            EngineConsole.Error(failure.Message);
        }
    }

    /// <summary>The nearest node of that name above this one, or nil.</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public static Transform? FindParent(Transform? transform, string parentName) =>
        Upwards(transform).Skip(1).FirstOrDefault(node => node.Name == parentName);

    /// <summary>Logs the names of objRect and of the nodes above it. It tests nothing, and always answers false.</summary>
    public static bool isParent(Transform? objRect, Transform? parRect)
    {
        foreach (var node in Upwards(objRect))
            EngineConsole.Info(node.Name);
        return false;
    }

    /// <summary>Gives an object an audio listener unless it has one, or takes its listener away.</summary>
    public static void AddorRemoveListener(SceneObject go, bool isAdd)
    {
        if (isAdd)
            go.GetOrAddComponent<AudioListener>();
        else
            go.GetComponent<AudioListener>()?.DestroyNow();
    }

    private static IEnumerable<Transform> Upwards(Transform? node)
    {
        for (; node != null; node = node.Parent)
            yield return node;
    }
}
