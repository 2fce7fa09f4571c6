namespace Corvane.Client;

public sealed partial class CorvaneGameManager
{
    /// <summary>The script host, once <see cref="StartGame"/> has made one.</summary>
    public LuaManager? luaMgr { get; private set; }

    /// <summary>Starts the script host; from here on the scripts are in charge.</summary>
    /// <exception cref="LuaException">A script is missing or has failed.</exception>
    /// <exception cref="MissingBindingException">A type that the program declares for the scripts has no binder.</exception>
    public void StartGame() => InitLuaManager();

    protected override void OnAfterFrame() => luaMgr?.LateUpdate();

    protected override void OnPhysicsStep() => luaMgr?.FixedUpdate(Time.PhysicsStep);

    protected override void OnPause(bool paused) => luaMgr?.Pause(paused);

    protected override void OnQuit() => luaMgr?.Quit();

    private void InitLuaManager()
    {
        // A script may load the login scene again, and two hosts must not run side by side.
        luaMgr?.Close();
        luaMgr = new LuaManager();
        luaMgr.Init();
    }
}
