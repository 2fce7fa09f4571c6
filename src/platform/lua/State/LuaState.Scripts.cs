using System.Text;

namespace Corvane.Lua;

// Finding and running scripts, and the ticks that follow.
public sealed partial class LuaState
{
    private LuaFunction? update;
    private LuaFunction? lateUpdate;
    private LuaFunction? fixedUpdate;

    /// <summary>Search patterns in the file system; "?" stands for the module path.</summary>
    public List<string> searchPaths { get; } = [];

    /// <summary>Search patterns inside the script bundle.</summary>
    public List<string> ABsearchPaths { get; } = [];

    /// <summary>Gives the source of a script file, or null when there is none.</summary>
    public Func<LuaState, string, byte[]?> ScriptReader { get; init; } = (_, _) => null;

    public void AddSearchPath(string fullPath) => AddPattern(searchPaths, fullPath);

    public void AddABSearchPath(string fullPath) => AddPattern(ABsearchPaths, fullPath);

    /// <summary>Runs the start script and takes the tick functions that it returns.</summary>
    public void Start()
    {
        LuaLog.Remark("LuaState start");
        using var ticks = DoFile(StartScript.FileName).FirstOrDefault() as LuaTable
            ?? throw new LuaException(AppType, $"{StartScript.FileName} is not the start script of this version.");
        update = Tick(ticks, "update", "Update");
        lateUpdate = Tick(ticks, "lateUpdate", "LateUpdate");
        fixedUpdate = Tick(ticks, "fixedUpdate", "FixedUpdate");
    }

    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        if (!IsClosed)
            References.ReleaseForgotten(Stack);
        update?.Call(deltaTime, unscaledDeltaTime);
    }

    public void LateUpdate() => lateUpdate?.Call();

    public void FixedUpdate(float fixedDeltaTime) => fixedUpdate?.Call(fixedDeltaTime);

    /// <summary>Runs a script file and gives its results.</summary>
    public object?[] DoFile(string fileName)
    {
        var path = ModulePath(fileName);
        var source = ScriptReader(this, fileName)
            ?? throw new LuaException(AppType, $"cannot open {fileName}:{PlacesTried(path)}");
        using var chunk = Compile(source, path + ".lua");
        return chunk.CallWith();
    }

    /// <summary>Runs source text and gives its results.</summary>
    public object?[] DoString(string source, string fileName = "chunk")
    {
        using var chunk = Compile(Encoding.UTF8.GetBytes(source), fileName);
        return chunk.CallWith();
    }

    /// <summary>A script's file name without its ending.</summary>
    public static string ModulePath(string fileName) =>
        fileName.EndsWith(".lua", StringComparison.Ordinal) ? fileName[..^4] : fileName;

    /// <summary>The loader behind <c>require</c>: gives the module's chunk, or the places where it was not found.</summary>
    internal int LoadModule(LuaCall call)
    {
        var path = ModulePath(call.Get<string>(1)).Replace('.', '/');
        if (ScriptReader(this, path) is not { } source)
            return call.Return(PlacesTried(path));
        return call.Stack.TryLoad(source, $"@{path}.lua") ? 1 : call.Fail(call.Stack.TextAt(-1));
    }

    private LuaFunction Compile(byte[] source, string fileName)
    {
        var stack = Stack;
        try
        {
            return stack.TryLoad(source, "@" + fileName)
                ? new LuaFunction(stack, -1)
                : throw new LuaException(AppType, stack.TextAt(-1));
        }
        finally
        {
            stack.Pop();
        }
    }

    // The tick hands on to the global in a tail call, which leaves only the global to name when that ends in one too.
    private LuaFunction? Tick(LuaTable ticks, string name, string global)
    {
        var tick = ticks.Get<LuaFunction>(name);
        if (tick is not null)
            Runtime.Forwards.Set(tick, global);
        return tick;
    }

    private string PlacesTried(string path) =>
        string.Concat(ABsearchPaths.Concat(searchPaths).Select(pattern => $"\n\tno file '{pattern.Replace("?", path)}'"));

    private static void AddPattern(List<string> patterns, string folder)
    {
        var pattern = folder.Replace('\\', '/').TrimEnd('/') + "/?.lua.txt";
        if (!patterns.Contains(pattern))
            patterns.Add(pattern);
    }
}
