namespace Corvane.Engine;

/// <summary>A singleton that is made on first use and lives until the engine stops; the next start makes another.</summary>
public sealed class PerRun<T>(Func<T> create) where T : class
{
    private T? value;

    public T Value => value ?? Create();

    private T Create()
    {
        FrameLoop.Add(FramePhase.Shutdown, () => value = null);
        return value = create();
    }
}
