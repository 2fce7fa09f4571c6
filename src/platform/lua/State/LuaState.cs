using static Corvane.Lua.LuaApi;

namespace Corvane.Lua;

/// <summary>One interpreter with its scripts and bound classes. It belongs to the thread that uses it.</summary>
public sealed partial class LuaState : IDisposable
{
    private readonly Dictionary<string, LuaFunction> functionsByName = [];
    private nint mainThread;

    /// <param name="appType">The owner number that this state's script errors are logged with.</param>
    public LuaState(int appType = 0)
    {
        AppType = appType;
        RunningThread = mainThread = luaL_newstate();
        luaL_openlibs(mainThread);
        Objects = new ObjectTable(this);
        Classes = new ClassRegistry(this);
        Runtime = new RuntimeScript(this);
        BaseTypes.Register(this);
        ReflectionModule.Preload(this);
    }

    public int AppType { get; }

    public bool IsClosed { get; private set; }

    /// <summary>The classes and enumerations that were registered, in order.</summary>
    public IReadOnlyList<LuaClass> RegisteredClasses => Classes.Registered;

    /// <summary>How many native objects the scripts hold.</summary>
    public int ObjectCount => Objects.Count;

    /// <summary>How many script functions and tables native code holds.</summary>
    public int HandleCount => References.Count;

    internal ObjectTable Objects { get; }

    internal ClassRegistry Classes { get; }

    internal ReferenceTable References { get; } = new();

    internal DelegateCache Delegates { get; } = new();

    internal RuntimeScript Runtime { get; }

    /// <summary>The coroutine that called native code, or else the main one.</summary>
    internal nint RunningThread { get; set; }

    internal LuaStack Stack
    {
        get
        {
            ObjectDisposedException.ThrowIf(mainThread == 0, this);
            return new LuaStack(this, RunningThread);
        }
    }

    /// <summary>Finds a function by its dotted name. Asking again gives the same handle until it is released.</summary>
    public LuaFunction? GetFunction(string name, bool logMissing = true)
    {
        if (IsClosed)
            return null;

        using var lookup = Runtime.Find.Begin();
        lookup.Add(name);
        var found = lookup.Run(results: 1);
        if (Stack.TypeAt(found) != LuaType.Function)
        {
            if (logMissing)
                LuaLog.Remark($"Lua function {name} not exists");
            return null;
        }

        if (functionsByName.TryGetValue(name, out var held) && held.IsValid && held.Address == lua_topointer(Stack.L, found))
            return held;
        return functionsByName[name] = new LuaFunction(Stack, found);
    }

    /// <summary>The kind of value that a global holds, or a field of one when the name is dotted.</summary>
    internal LuaType TypeOf(string name)
    {
        using var lookup = Runtime.Find.Begin();
        lookup.Add(name);
        return Stack.TypeAt(lookup.Run(results: 1));
    }

    /// <summary>The value of a global, or of a field of one when the name is dotted.</summary>
    public T? GetGlobal<T>(string name) => Runtime.Find.Invoke<string, T>(name);

    public void SetGlobal<T>(string name, T value)
    {
        using var globals = GetGlobal<LuaTable>("_G")!;
        globals.Set(name, value);
    }

    /// <summary>Makes an empty table, with room for so many list items and named fields.</summary>
    public LuaTable NewTable(int items = 0, int fields = 0)
    {
        var stack = Stack;
        lua_createtable(stack.L, items, fields);
        var table = new LuaTable(stack, -1);
        stack.Pop();
        return table;
    }

    /// <summary>Runs a full garbage collection.</summary>
    public void Collect()
    {
        if (IsClosed)
            return;
        References.ReleaseForgotten(Stack);
        Runtime.Collect.Call();
    }

    /// <summary>Closes the state. Called from within a script, it takes effect when that script returns.</summary>
    public void Dispose()
    {
        IsClosed = true;
        if (callDepth > 0 || mainThread == 0)
            return;

        // Finalisers may call native code while the interpreter closes; that must not close it a second time.
        callDepth++;
        lua_close(mainThread);
        RunningThread = mainThread = 0;
        nativeFunctions.ForEach(function => function.Free());
        nativeFunctions.Clear();
        functionsByName.Clear();
        Objects.Clear();
        Classes.Clear();
        References.Clear();
        Delegates.Clear();
    }
}
