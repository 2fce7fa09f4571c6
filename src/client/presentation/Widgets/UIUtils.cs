namespace Corvane.Client;

/// <summary>Shows and hides objects that may be missing.</summary>
public static class UIUtils
{
    public static void SetActive(SceneObject? obj, bool active)
    {
        if (obj != null)
            obj.SetActive(active);
    }
}
