using System.Collections;

namespace Corvane.Client;

public sealed partial class CorvaneGameManager
{
    public string GetSceneName() => Scenes.ActiveName;

    /// <summary>Loads a scene from its bundle, with a function for the progress from 0 to 1 and one for the end.</summary>
    public void LoadScene(string sceneName, LuaFunction? func1, LuaFunction? func2) =>
        StartTask(RunSceneLoad(sceneName, func1, func2, failure => TellScripts(sceneName, failure)));

    /// <summary>The old scene runs on, and the scripts, which may be showing a loading screen, are told why.</summary>
    private static void TellScripts(string sceneName, ContentException failure)
    {
        EngineConsole.Exception(failure);
        TellScripts(sceneName, failure.Message);
    }

    /// <summary>A scene that has come in but cannot be shown, as a part of it cannot be opened, is told the same way.</summary>
    private static void TellScripts(string sceneName, string reason) =>
        GameLuaCmdService.CallLuaEvent((short)LuaService.GameLuaEventType.SceneLoadFailed, sceneName, reason);

    /// <summary>Shows the progress as a percentage that climbs by one a frame, however suddenly the load moves.</summary>
    private static IEnumerator AwaitScene(SceneLoad load, LuaFunction? proFunc)
    {
        for (var display = 0; proFunc is not null && display < 100 && load.Failure is null;)
        {
            var target = load.Progress < SceneLoad.ReadyToActivate ? (int)(load.Progress * 100) : 100;
            if (display < target)
                Report(++display / 100.0);
            yield return Wait.EndOfFrame;
        }

        while (!load.IsDone)
        {
            Report(load.Progress < SceneLoad.ReadyToActivate ? load.Progress : 1);
            yield return Wait.EndOfFrame;
        }

        // The scene arrives whatever a script's progress bar does, so its completion function must be called too.
        void Report(double progress) => Guard.Run(() => proFunc?.Call(progress));
    }

    private static ContentException NoSuchScene(string sceneName)
    {
        var names = CorvaneABManager.sharedInstance.SceneNames().Select(name => $"\"{name}\"").ToList();
        var known = names switch
        {
            [] => "there are no scenes",
            [var only] => $"the one scene is {only}",
            _ => $"the scenes are {string.Join(", ", names[..^1])} and {names[^1]}",
        };
        return new ContentException(BundleNames.OfScene(sceneName), $"there is no scene \"{sceneName}\"; {known}.");
    }

    private IEnumerator RunSceneLoad(
        string sceneName, LuaFunction? proFunc, LuaFunction? overFunc, Action<ContentException> onFailure)
    {
        using LuaFunction? progressHandle = proFunc, endHandle = overFunc;
        LogService.Log("#########   sceneName   " + sceneName);

        // In real time, so that a game whose time stands still can leave its scene.
        yield return Wait.RealSeconds(0.1);

        // The first report must not share a frame with the second, which comes at the end of one.
        yield return Wait.EndOfFrame;

        var path = GetAssetPath() + BundleNames.OfScene(sceneName);
        SceneLoad load;
        try
        {
            if (!CorvaneABManager.sharedInstance.Dependencies.ContainsKey(path))
                throw NoSuchScene(sceneName);
            CorvaneABManager.sharedInstance.Require(path);
            load = Scenes.Load(sceneName);
        }
        catch (ContentException failure)
        {
            onFailure(failure);
            yield break;
        }

        yield return AwaitScene(load, proFunc);
        CorvaneABManager.sharedInstance.UnLoadAssetBundle(path, unloadAllLoadedObjects: false);
        if (load.Failure is null)
            overFunc?.Call();
        else
            onFailure(load.Failure);
    }
}
