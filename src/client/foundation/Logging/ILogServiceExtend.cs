namespace Corvane.Foundation;

/// <summary>Lets an embedding application decorate and collect what scripts print. The client installs none.</summary>
/// <remarks>In every hook, msg is the script's own text and luaMsg the text that will be printed.</remarks>
public abstract class ILogServiceExtend
{
    /// <summary>The installed extension, if any.</summary>
    public static ILogServiceExtend? instance;

    /// <summary>Makes the text to print for a message whose script is known.</summary>
    public virtual string CreateLuaMsg(int owner, string strDate, int guid, int line, string msg, string path) => msg;

    /// <summary>Called before a script's message is printed.</summary>
    public virtual void OnPrintLogLua(
        int owner, string msg, string luaMsg, int guid = -1, string path = "", int line = 0, string strDate = "",
        int service = -1, params object?[]? objs)
    {
    }

    /// <summary>Called before a script's warning is printed.</summary>
    public virtual void OnPrintLogWarningLua(
        int owner, string msg, string luaMsg, int guid = -1, string path = "", int line = 0, string strDate = "",
        int service = -1, params object?[]? objs)
    {
    }

    /// <summary>Called before a script's error is printed.</summary>
    public virtual void OnPrintLogErrorLua(
        int owner, string msg, string luaMsg, int guid = -1, string path = "", int line = 0, string strDate = "",
        int service = -1, params object?[]? objs)
    {
    }

    public virtual bool IsStudioAppType() => false;

    public virtual bool IsClientAppType() => false;

    public virtual bool IsServerAppType() => false;

    public virtual bool IsGameServer() => false;

    /// <summary>Called by <see cref="LogService.Update"/>.</summary>
    public virtual void Update()
    {
    }
}
