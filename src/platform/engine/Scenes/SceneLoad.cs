using System.Diagnostics;

namespace Corvane.Engine;

/// <summary>A scene on its way in. Its assets load a few a frame; the old scene runs on until the new one is whole.</summary>
public sealed class SceneLoad : IAwaited
{
    /// <summary>Where <see cref="Progress"/> stands when all is loaded and only the change of scenes remains.</summary>
    public const float ReadyToActivate = 0.9f;

    private static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(8);

    private readonly ContentFile file;
    private readonly string description;
    private SceneAsset? scene;
    private int resolved;

    internal SceneLoad(ContentFile file) => (this.file, description) = (file, $"the load of the scene \"{file.Name}\"");

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>Why the load ended without a change of scenes, or null.</summary>
    public ContentException? Failure { get; private set; }

    internal event Action<ContentException>? Failed;

    internal void Advance()
    {
        using var doing = FrameActivity.Doing(description);
        try
        {
            scene ??= (SceneAsset)new SceneAsset.Format().Load(file);
            if (Progress < ReadyToActivate)
            {
                LoadSomeAssets();
                return;
            }

            file.Link();
            Scenes.Replace(scene, file);
            (Progress, IsDone) = (1, true);
        }
        catch (Exception exception)
        {
            file.DestroyAssets();
            (Failure, IsDone) = (exception as ContentException ?? file.Error(exception.Message, exception), true);
            Failed?.Invoke(Failure);
        }
    }

    private void LoadSomeAssets()
    {
        var start = Stopwatch.GetTimestamp();
        var total = file.References.Count;
        while (resolved < total && Stopwatch.GetElapsedTime(start) < FrameBudget)
            file.References[resolved++].Resolve();
        Progress = resolved == total ? ReadyToActivate : ReadyToActivate * resolved / total;
    }
}
