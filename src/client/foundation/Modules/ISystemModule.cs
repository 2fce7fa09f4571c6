namespace Common;

/// <summary>An optional module that plugs into the script host.</summary>
public interface ISystemModule
{
    /// <summary>Adds the module's binder to the script host's list.</summary>
    void RegisterLuaBinders();

    /// <summary>Adds the module's delegate creators to the script host's factory.</summary>
    void RegisterLuaDelegates();

    /// <summary>Shuts the module down.</summary>
    void Stop();
}
