namespace Corvane.Lua;

/// <summary>One entry of an assembly's generated list of binding classes.</summary>
/// <param name="Module">The module that holds the type; empty at global scope.</param>
/// <param name="Name">The type's name in its module.</param>
/// <param name="Type">The type that is presented.</param>
/// <param name="Register">Adds the type to a state.</param>
public sealed record ScriptBinding(string Module, string Name, Type Type, Action<LuaState> Register);
