namespace Corvane.Lua;

/// <summary>
/// A function that scripts call. It returns how many results it pushed; an exception becomes a script error.
/// </summary>
public delegate int LuaNativeFunction(LuaCall call);
