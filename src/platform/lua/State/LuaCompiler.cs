using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using static Corvane.Lua.LuaApi;

namespace Corvane.Lua;

/// <summary>
/// Compiles scripts as a state loads them, but runs nothing, so that a script that could never load is found before it
/// ships. It belongs to the thread that uses it.
/// </summary>
public sealed unsafe partial class LuaCompiler : IDisposable
{
    private nint state = luaL_newstate() is not 0 and var made ? made : throw new OutOfMemoryException("No Lua state.");

    /// <summary>Why the source cannot be loaded, or null when it compiles.</summary>
    /// <returns>The line that the compiler names, 0 when it names none, and the compiler's message without the place.</returns>
    public (int Line, string Message)? Check(ReadOnlySpan<byte> source)
    {
        ObjectDisposedException.ThrowIf(state == 0, this);
        try
        {
            fixed (byte* start = source, name = "=chunk\0"u8)
            {
                if (luaL_loadbuffer(state, start, (nuint)source.Length, name) == 0)
                    return null;
            }

            nuint length;
            var text = lua_tolstring(state, -1, &length);
            var message = Encoding.UTF8.GetString(text, (int)length);
            return Place().Match(message) is { Success: true } placed
                ? (int.Parse(placed.Groups[1].Value, CultureInfo.InvariantCulture), placed.Groups[2].Value)
                : (0, message);
        }
        finally
        {
            lua_settop(state, 0);
        }
    }

    public void Dispose()
    {
        if (state != 0)
            lua_close(state);
        state = 0;
    }

    [GeneratedRegex(@"^chunk:([0-9]+): (.*)$", RegexOptions.Singleline)]
    private static partial Regex Place();
}
