namespace Corvane.Lua;

/// <summary>The address of a function in a native Lua module.</summary>
internal readonly record struct CFunction(nint Address);
