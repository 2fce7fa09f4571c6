/*
 * Adds native functions to a table under names qualified by the module, returning itself so that
 * calls can be chained.
 */
namespace Corvane.Lua;

/// <summary>A table of native functions under construction.</summary>
public sealed class LuaModule(LuaState state, string moduleName, LuaTable table)
{
    public LuaTable Table => table;

    public LuaModule Function(string name, LuaNativeFunction body)
    {
        using var function = state.NewFunction($"{moduleName}.{name}", body);
        table.Set(name, function);
        return this;
    }
}
