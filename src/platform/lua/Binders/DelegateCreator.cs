namespace Corvane.Lua;

/// <summary>Builds a delegate of one type around a script function.</summary>
public delegate Delegate DelegateCreator(LuaFunction function);
