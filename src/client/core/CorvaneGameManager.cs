using System.Collections;

namespace Corvane.Client;

/// <summary>The application's persistent root: it starts and restarts the client and drives its frames.</summary>
public sealed partial class CorvaneGameManager : Component
{
    /// <summary>The host application sends its messages to the object of this name.</summary>
    public const string ObjectName = "GameManager";

    private const string LoginSceneName = "CorvaneLoginScene";

    /// <summary>The persistent copy of the resources.</summary>
    public string WriteFilesPath = "";

    /// <summary>Where an update is gathered until it is complete.</summary>
    public string WriteFilesPathTemp = "";

    /// <summary>The resources inside the application package.</summary>
    public string localStreamingPath = "";

    /// <summary>The settings key of the debug log switch.</summary>
    public string logTag = "Log";

    private Transform? rootTrm;

    /// <summary>The one game manager. There is none before the first scene has started.</summary>
    public static CorvaneGameManager sharedInstance { get; private set; } = null!;

    /// <summary>The parent of the interface objects that the scripts load; a restart destroys it.</summary>
    public Transform RootTrm
    {
        get
        {
            if (rootTrm == null)
            {
                rootTrm = new SceneObject("Root").Transform;
                rootTrm.SetParent(Transform);
            }

            return rootTrm;
        }
    }

    /// <summary>Creates the game manager, or on a restart has it clear everything and start up again.</summary>
    public static void Init()
    {
        if (sharedInstance is { IsDestroyed: false } running)
        {
            // The old scripts have run on since they asked for the restart, and may have begun more.
            running.StopAllTasks();
            running.ClearAssets();
            running.StartTask(running.StartUp(isRestart: true));
        }
        else
        {
            new SceneObject(ObjectName).AddComponent<CorvaneGameManager>();
        }
    }

    /// <summary>Releases everything that is tied to the running scripts.</summary>
    public void ClearAssets()
    {
        luaMgr?.Close();
        soundMgr.Clear();
        CorvaneAnimationManager.sharedInstance.Clear();
        CorvaneABManager.sharedInstance.Clear();
        Tween.StopAll();
        RootTrm.SceneObject.DestroyNow();
    }

    /// <summary>Goes back to the first scene, whose start component calls <see cref="Init"/>.</summary>
    public void ReStart() => Scenes.LoadFirst();

    protected override void OnCreated()
    {
        Screen.NeverSleep = true;
        Application.TargetFrameRate = 120;
        sharedInstance = this;

        // The host application sends its messages here, and everything that the scripts do runs from here.
        SceneObject.KeepUntilQuit();
        WriteFilesPath = Folders.PrivateData + "/Corvane";
        WriteFilesPathTemp = Folders.PrivateData + "/Temp";
        localStreamingPath = Folders.PackagedAssets + "/Corvane";
    }

    protected override void OnFirstFrame()
    {
        CheckVersion();
        CorvaneNetworkManager.Init(this);
        CorvaneABManager.Instance();
        StartServices();
        SpriteAtlas.Requested += SupplyAtlas;
        SceneFailures.Reported += TellScripts;
        StartTask(StartUp());
    }

    protected override void OnFrame()
    {
        // A script that fails every frame must not stop the camera or the name boards; each failure logs itself once.
        Guard.Run(luaMgr, static scripts => scripts?.Update(Time.Delta, Time.UnscaledDelta));
        Guard.Run(CorvaneCameraSevice.Instance, static camera => camera.Update());
        Guard.Run(BillBoardServer.Instance, static boards => boards.Update());
    }

    protected override void OnDestroyed()
    {
        SpriteAtlas.Requested -= SupplyAtlas;
        SceneFailures.Reported -= TellScripts;
    }

    private IEnumerator StartUp(bool isRestart = false)
    {
        yield return null;
        TryOnDisk(SettleInterruptedCommit);
        CheckVersion();
        try
        {
            // A restart is how an author sees an edit, so a package made from content is made again if that has changed.
            if (isRestart && RunsPackage)
                Application.RefreshPackage();
            CorvaneABManager.sharedInstance.InitManifest();
        }
        catch (Exception failure) when (failure is ContentException or IOException or UnauthorizedAccessException)
        {
            Application.Fail(failure.Message);
            yield break;
        }

        yield return null;
        StartTask(RunSceneLoad(LoginSceneName, null, null, failure => Application.Fail(failure.Message)));
    }
}
