namespace Corvane.Client;

// The messages that the host application sends to the game manager's object.
public sealed partial class CorvaneGameManager
{
    [MessageHandler]
    public void NativeCallBack(string data)
    {
        LogService.Log(data);
        GameLuaCmdService.CallLuaEvent((short)LuaService.GameLuaEventType.NativeCallBack, data);
    }

    [MessageHandler]
    public void NativeLog(string data) => LogService.Log(data);

    [MessageHandler]
    public void NativeLogWarning(string data) => LogService.LogWarning(data);

    [MessageHandler]
    public void NativeLogError(string data) => LogService.LogError(data);
}
