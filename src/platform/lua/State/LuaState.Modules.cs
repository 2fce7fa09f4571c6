namespace Corvane.Lua;

// What can be added to a state: native modules, classes, enumerations and delegate types.
public sealed partial class LuaState
{
    /// <summary>Opens "cjson" and "cjson.safe".</summary>
    public void OpenJson()
    {
        Runtime.OpenModule.Call("cjson", new CFunction(NativeModules.Json));
        Runtime.OpenModule.Call("cjson.safe", new CFunction(NativeModules.SafeJson));
    }

    /// <summary>Lets scripts require "socket.core", which is opened when they first do.</summary>
    public void PreloadSocket() => Runtime.PreloadModule.Call("socket.core", new CFunction(NativeModules.Socket));

    /// <summary>Makes a module of native functions, which scripts reach as a global and by <c>require</c>.</summary>
    public LuaModule DefineModule(string name) => new(this, name, Runtime.DefineModule.Invoke<string, LuaTable>(name)!);

    /// <summary>Makes a script function of a native one. It lives as long as the state.</summary>
    /// <param name="name">What error messages call the function.</param>
    /// <param name="body">The function.</param>
    public LuaFunction NewFunction(string name, LuaNativeFunction body) =>
        Runtime.Wrap.Invoke<NativeFunction, LuaFunction>(NewNativeFunction(name, body))!;

    /// <summary>Places a type's class table in a module; the caller adds the members.</summary>
    public LuaClass DefineClass(Type type, string module, string name) => Classes.Register(type, module, name);

    public void DefineEnum(Type type, string module, string name) => EnumBinding.Describe(DefineClass(type, module, name));

    /// <summary>Adds the function that makes a delegate of this type from a script function.</summary>
    public void DefineDelegate<T>(string module, string name)
        where T : Delegate
    {
        using var create = NewFunction(module.Length == 0 ? name : $"{module}.{name}", static call =>
            call.Count == 1 && call.TryGet(1, out T made) ? call.ReturnObject(made) : call.Mismatch("(function)"));
        Runtime.Place.Call(module, name, create);
    }
}
