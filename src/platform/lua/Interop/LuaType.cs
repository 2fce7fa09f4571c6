namespace Corvane.Lua;

/// <summary>The kinds of script value.</summary>
public enum LuaType
{
    /// <summary>An argument that was not passed.</summary>
    None = -1,
    Nil,
    Boolean,
    LightUserData,
    Number,
    String,
    Table,
    Function,
    UserData,
    Thread,
}
