using System.Runtime.InteropServices;

namespace Corvane.Lua;

/// <summary>Finds the open functions of the system's native Lua modules.</summary>
internal static partial class NativeModules
{
    private const int ResolveNow = 0x2;
    private const int ShareSymbols = 0x100;

    public static nint Json => Find("liblua5.1-cjson.so.0", "luaopen_cjson");

    public static nint SafeJson => Find("liblua5.1-cjson.so.0", "luaopen_cjson_safe");

    public static nint Socket => Find("liblua5.1-socket.so.2", "luaopen_socket_core");

    private static nint Find(string library, string function)
    {
        // The modules are not linked to an interpreter: they expect its symbols to be in the process.
        Load(LuaApi.Library, ResolveNow | ShareSymbols);
        return NativeLibrary.GetExport(Load(library, ResolveNow), function);
    }

    private static nint Load(string library, int flags) =>
        dlopen(library, flags) is not 0 and var handle
            ? handle
            : throw new DllNotFoundException($"The library {library} is not installed.");

    [LibraryImport("libc.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint dlopen(string library, int flags);
}
