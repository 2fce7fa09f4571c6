namespace Corvane.Lua;

/// <summary>Lists the binding classes of one part of the application.</summary>
public abstract class ILuaBinder
{
    /// <summary>Adds the classes at global scope.</summary>
    public virtual void Register(LuaState L)
    {
    }

    /// <summary>Adds the classes that lie in modules.</summary>
    public virtual void Bind(LuaState L)
    {
    }
}
