using Common;
using Corvane.Protocol;
using static Corvane.Client.LuaService;

namespace Corvane.Client;

/// <summary>The script host: one script state from its creation to its end. A restart makes a new one.</summary>
public sealed class LuaManager
{
    /// <summary>The state; there is none before <see cref="Init"/> and after <see cref="Close"/>.</summary>
    public LuaState? lua { get; private set; }

    /// <summary>What forwards the ticks; there is none until the scripts' Main has returned.</summary>
    public LuaLopper? lopper { get; private set; }

    /// <summary>Heard as the scripts start, at the first start and at each restart.</summary>
    public static event Action? Starting;

    /// <summary>Creates the state, presents the client to it, and runs Main.lua and its function Main.</summary>
    /// <exception cref="LuaException">A script is missing or has failed.</exception>
    /// <exception cref="ContentException">The script bundle is missing or damaged.</exception>
    /// <exception cref="MissingBindingException">A type that the program declares for the scripts has no binder.</exception>
    public void Init()
    {
        Starting?.Invoke();
        ConnectLog();
        var state = new LuaState(appType: 0) { ScriptReader = LuaFileUtils.ReadFile };
        GameLuaCmdService.GameLuaRunData.Lua = lua = state;
        OpenLibs(state);

        LuaBinderManager.Init();
        SystemModuleManager.Instance.RegisterLuaBinders();
        LuaBinderManager.RegisterBinder(LuaBinder.binder);
        LuaBinderManager.Bind(state);
        LuaBinder.RequireEvery(state);

        DelegateFactory.Init();
        SystemModuleManager.Instance.RegisterLuaDelegates();
        DelegateFactory.Register(new DelegateRegister());

        InitStart(state);
    }

    public void DoFile(string filename) => lua?.DoFile(filename);

    /// <summary>Calls a global function and gives its results; null when there is no such function.</summary>
    public object?[]? CallFunction(string funcName, params object?[] args) => lua?.GetFunction(funcName)?.CallWith(args);

    public void LuaGC() => lua?.Collect();

    public void Update(float deltaTime, float unscaledDeltaTime) => lopper?.LoopUpdate(deltaTime, unscaledDeltaTime);

    public void LateUpdate() => lopper?.LoopLateUpdate();

    public void FixedUpdate(float fixedDeltaTime) => lopper?.LoopFixedUpdate(fixedDeltaTime);

    public void Pause(bool pause) => GameLuaCmdService.CallLuaEvent((short)GameLuaEventType.ApplicationPause, pause);

    /// <summary>Tells the scripts that the application quits, and closes the state whatever they make of it.</summary>
    public void Quit()
    {
        try
        {
            GameLuaCmdService.CallLuaEvent((short)GameLuaEventType.ApplicationQuit);
        }
        finally
        {
            Close();
        }
    }

    public void Close()
    {
        lopper?.Destroy();
        lua?.Dispose();
        (lua, lopper, GameLuaCmdService.GameLuaRunData.Lua) = (null, null, null);
    }

    private static void ConnectLog()
    {
        LuaLog.Print = line => LogService.LogLua(line);
        LuaLog.Remark = line => LogService.Log(line);
        LuaLog.Error = (owner, text) => LogService.OutputLuaError(owner, text);
    }

    private static void OpenLibs(LuaState state)
    {
        ProtocolModule.luaopen_pb(state);
        if (LuaConst.openLuaSocket)
            state.PreloadSocket();
        state.OpenJson();
    }

    private static void InitLuaPath(LuaState state)
    {
        state.AddABSearchPath("Assets/Lua");
        state.AddABSearchPath("Assets/Lua/3rd/pblua");
    }

    private static void StartMain(LuaState state)
    {
        state.DoFile("Main.lua");
        using var main = state.GetFunction("Main");
        main?.Call();
    }

    private void InitStart(LuaState state)
    {
        LuaFileUtils.LoadCorvaneLuaAssets(CorvaneGameManager.sharedInstance.GetAssetPath() + BundleNames.Scripts);
        InitLuaPath(state);
        state.Start();
        StartMain(state);
        StartLooper(state);
    }

    private void StartLooper(LuaState state)
    {
        lopper = new LuaLopper();
        lopper.Init(state);
    }
}
