namespace Corvane.Client;

/// <summary>Placed in the first scene, it sets the application's pace, advances the timers and stays for the whole run.</summary>
public sealed class Engine : Component
{
    public static Engine? Instance { get; private set; }

    protected override void OnCreated()
    {
        // A restart loads the first scene again, and the application needs only one of these.
        if (Instance == null)
            Instance = this;
        else
            SceneObject.DestroyNow();
    }

    protected override void OnFirstFrame()
    {
        Application.RunInBackground = true;
        Screen.NeverSleep = true;
        Application.TargetFrameRate = 60;

        // The timers would stop without a word.
        SceneObject.KeepUntilQuit();
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < TimerManager.timerList.Count; i++)
        {
            try
            {
                TimerManager.timerList[i].AdvanceTime();
            }
            catch (Exception failure)
            {
                // A script error has logged itself.
                if (failure is not LuaException)
                    EngineConsole.Error(failure.Message);
            }
        }
    }
}
