namespace Corvane.Client;

/// <summary>Lets the debug console have the cursor handled and a ping panel made. The client sets none.</summary>
public abstract class ISRDebugExtend
{
    public static ISRDebugExtend? instance;

    public abstract bool GetCursorVisible();

    public abstract void SetCursorVisible(bool visible);

    public abstract CursorLock GetCursorLockMode();

    public abstract void SetCursorLockMode(CursorLock cursorLockMode);

    /// <summary>Makes a new ping panel, which the console destroys when it is switched off.</summary>
    public abstract SceneObject CreatePanelPing();
}
