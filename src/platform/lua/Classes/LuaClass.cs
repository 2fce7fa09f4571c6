using static Corvane.Lua.LuaApi;

namespace Corvane.Lua;

/// <summary>A native type as one state presents it. Binding classes add its members.</summary>
public sealed class LuaClass
{
    private readonly List<string> functions = [];
    private readonly List<string> variables = [];

    internal LuaClass(LuaState state, Type type, LuaClass? baseClass)
    {
        State = state;
        Type = type;
        Name = type.Name;

        var fields = ValueTable.FieldsOf(type);
        FieldKeys = [.. (fields ?? []).Select(KeepKey)];
        using var creation = state.Runtime.NewClass.Begin();
        creation.Add(Name);
        creation.Add(baseClass?.Table);
        creation.Add(fields);
        creation.Run(results: 2);
        Table = creation.Result<LuaTable>(0)!;
        Metatable = creation.Result<LuaTable>(1)!;
    }

    public Type Type { get; }

    /// <summary>The type's name in its module.</summary>
    public string Name { get; internal set; }

    /// <summary>The module that holds the class table; empty at global scope.</summary>
    public string Module { get; internal set; } = "";

    /// <summary>The names of the functions that the class itself declares.</summary>
    public IReadOnlyList<string> Functions => functions;

    /// <summary>The names of the variables that the class itself declares.</summary>
    public IReadOnlyList<string> Variables => variables;

    internal LuaState State { get; }

    internal LuaTable Table { get; }

    internal LuaTable Metatable { get; }

    /// <summary>For a structure that crosses as a table, the registry references of its keys.</summary>
    internal int[] FieldKeys { get; }

    /// <summary>Whether a binding class or reflection has added the members.</summary>
    internal bool IsDescribed { get; set; }

    /// <summary>Adds a function, or an operator under the name of its metamethod.</summary>
    /// <param name="name">The function's name.</param>
    /// <param name="body">The function.</param>
    /// <param name="results">How many results it gives, when that is always the same.</param>
    public LuaClass Function(string name, LuaNativeFunction body, int? results = null)
    {
        functions.Add(name);
        State.Runtime.AddFunction.Call(Table, name, Native(name, body), results);
        return this;
    }

    /// <summary>Adds a variable. The getter is passed the object, the setter the object and the value.</summary>
    public LuaClass Variable(string name, LuaNativeFunction? get, LuaNativeFunction? set)
    {
        variables.Add(name);
        State.Runtime.AddVariable.Call(Table, name, Native(name, get), Native(name, set));
        return this;
    }

    /// <summary>Adds an event, which scripts use as <c>object.Name:Add(f)</c> and <c>object.Name:Remove(f)</c>.</summary>
    public LuaClass Event(string name, LuaNativeFunction add, LuaNativeFunction remove)
    {
        State.Runtime.AddEvent.Call(Table, name, Native(name, add), Native(name, remove));
        return this;
    }

    internal void Constant(string name, object value) => State.Runtime.AddConstant.Call(Table, name, value);

    private NativeFunction? Native(string name, LuaNativeFunction? body) =>
        body is null ? null : State.NewNativeFunction($"{Name}.{name}", body);

    private int KeepKey(string key)
    {
        State.Stack.PushText(key);
        return luaL_ref(State.Stack.L, Registry);
    }
}
