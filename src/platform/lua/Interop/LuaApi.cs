/*
 * Binds the LuaJIT C functions with which LuaStack, the converters and the handles work. Arguments
 * and results travel on the stack of the coroutine passed as L, so callers must keep count of what
 * each function pushes and pops. The first group makes the normal transition to native code, so a
 * collection can proceed meanwhile and managed callbacks can enter. The second group suppresses
 * it, which is cheaper but holds up a collection until the function returns and rules out managed
 * callbacks.
 */
using System.Runtime.InteropServices;

namespace Corvane.Lua;

/// <summary>
/// The part of the interpreter's C interface that we use. An error raised through a managed frame ends the process, so
/// nothing that runs metamethods is here, and script code is entered by <see cref="lua_pcall"/> alone.
/// </summary>
internal static unsafe partial class LuaApi
{
    public const string Library = "libluajit-5.1.so.2";
    /// <summary>
    /// A pseudo-index: it names the registry table rather than a stack slot, whatever the stack's
    /// depth.
    /// </summary>
    public const int Registry = -10000;
    /// <summary>
    /// Later upvalues count downwards: the second is at -10004.
    /// </summary>
    public const int FirstUpvalue = -10003;
    public const int AllResults = -1;

    // These can run the collector, and with it our own callbacks.

    [LibraryImport(Library)]
    public static partial nint luaL_newstate();

    [LibraryImport(Library)]
    public static partial void luaL_openlibs(nint L);

    [LibraryImport(Library)]
    public static partial void lua_close(nint L);

    /// <summary>
    /// Gives 0 with the compiled chunk pushed, or another code with the message pushed.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int luaL_loadbuffer(nint L, byte* source, nuint length, byte* name);

    /// <summary>
    /// Pops the function and its arguments, then pushes the results and gives 0, or pushes one
    /// error value and gives another code.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int lua_pcall(nint L, int arguments, int results, int handler);

    [LibraryImport(Library)]
    public static partial void lua_createtable(nint L, int items, int fields);

    [LibraryImport(Library)]
    public static partial void* lua_newuserdata(nint L, nuint size);

    [LibraryImport(Library)]
    public static partial void lua_pushlstring(nint L, byte* text, nuint length);

    [LibraryImport(Library)]
    public static partial void lua_pushcclosure(nint L, nint function, int upvalues);

    // These are brief and never call back (lua_tolstring is used on strings only).

    [LibraryImport(Library), SuppressGCTransition]
    public static partial int lua_gettop(nint L);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_settop(nint L, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial LuaType lua_type(nint L, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial int lua_toboolean(nint L, int index);

    /// <summary>
    /// Gives 0 for a value that is not numeric, so the type needs its own check.
    /// </summary>
    [LibraryImport(Library), SuppressGCTransition]
    public static partial double lua_tonumber(nint L, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial byte* lua_tolstring(nint L, int index, nuint* length);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void* lua_touserdata(nint L, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial nint lua_topointer(nint L, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial nuint lua_objlen(nint L, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushnil(nint L);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushboolean(nint L, int value);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushnumber(nint L, double value);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_pushvalue(nint L, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_replace(nint L, int index);

    /// <summary>
    /// Replaces the key on top with its value; a negative index is counted with the key already
    /// pushed.
    /// </summary>
    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_rawget(nint L, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_rawgeti(nint L, int index, int key);

    /// <summary>
    /// Pops the key and the value, so a table directly below them is at -3.
    /// </summary>
    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_rawset(nint L, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial void lua_rawseti(nint L, int index, int key);

    /// <summary>
    /// Pops a key and pushes the next key and its value, or pushes nothing and gives 0 at the end.
    /// </summary>
    [LibraryImport(Library), SuppressGCTransition]
    public static partial int lua_next(nint L, int index);

    /// <summary>
    /// Pushes nothing and gives 0 when there is no metatable, so callers must pop according to the
    /// result.
    /// </summary>
    [LibraryImport(Library), SuppressGCTransition]
    public static partial int lua_getmetatable(nint L, int index);

    [LibraryImport(Library), SuppressGCTransition]
    public static partial int lua_setmetatable(nint L, int index);

    /// <summary>
    /// Pops the value on top and gives the number under which the table at the index now keeps it.
    /// </summary>
    [LibraryImport(Library), SuppressGCTransition]
    public static partial int luaL_ref(nint L, int index);

    /// <summary>
    /// Frees the number for reuse, so a reference must be released only once.
    /// </summary>
    [LibraryImport(Library), SuppressGCTransition]
    public static partial void luaL_unref(nint L, int index, int reference);
}
