using Corvane.Host;

namespace Corvane.Client;

/// <summary>The scripts' general way into the client: assets, scenes, sound, the network, the interface and more.</summary>
[ScriptType(AllMembers = true)]
public sealed partial class GameUtil
{
    private static CorvaneGameManager Game => CorvaneGameManager.sharedInstance;

    /// <summary>The channel through which the client was distributed; always 1.</summary>
    public static int GetCurChannel() => 1;

    /// <summary>Has the phone vibrate once. Off the phone nothing happens.</summary>
    public static void Handheld_Vibrate()
    {
        if (Application.IsMobile)
            HostApplication.Current.Vibrate();
    }

    /// <summary>Ends the application after this frame.</summary>
    public static void QuitGame() => Application.Quit();

    /// <summary>
    /// Goes back to the first scene and starts the scripts afresh, from the newest resources: an installed update, or else
    /// the content folder as it is now, packed again first if it has changed.
    /// </summary>
    public static void ReStart()
    {
        Game.ReStart();
        CommonUtil.StopAllCoroutines();
    }
}
