using Corvane.Client;

namespace Corvane.App;

/// <summary>
/// Says at start when the data folder runs an update from a resource server, which takes the place of the content folder:
/// otherwise a script author edits that folder and sees no change.
/// </summary>
internal static class UpdateNotice
{
    public static void Watch(RunOptions options)
    {
        FrameLoop.Add(FramePhase.BeforeDraw, Check);

        void Check()
        {
            // Its versions are stored before it exists; it reads them on a later frame.
            if (CorvaneGameManager.sharedInstance is not { } game)
                return;

            FrameLoop.Remove(FramePhase.BeforeDraw, Check);
            var version = SettingsStore.GetString(game.KEY_VERSION);
            if (version == "" || SettingsStore.GetInt(game.APP_CORE_VERSION, -1) != game.coreVersion)
                return;

            EngineConsole.Info(
                $"{options.Data} runs update {version} from a resource server, not the content folder {options.Content}; " +
                "to run that folder, give another --data.");
        }
    }
}
