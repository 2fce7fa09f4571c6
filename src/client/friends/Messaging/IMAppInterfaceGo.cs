using System.Text;
using System.Text.Json;
using Corvane.Client;

namespace Corvane.Friends;

/// <summary>Takes the chat answers and pushes that the host application sends to the object "IMObj".</summary>
public sealed class IMAppInterfaceGo : Component
{
    /// <summary>The host's envelope. A code other than 0 is a failure.</summary>
    public sealed class IMMsgObject
    {
        public IMDataMsgObject? data { get; set; }
        public string? type { get; set; }
        public int code { get; set; }
    }

    /// <summary>What an envelope holds.</summary>
    public sealed class IMDataMsgObject
    {
        public string? topic { get; set; }
        public string? payload { get; set; }
    }

    // The host application sends its answers to this object by name.
    protected override void OnCreated() => SceneObject.KeepUntilQuit();

    [MessageHandler]
    public void IMPubackForApp(string imMsg)
    {
        GameLuaCmdService.CallLuaEvent((short)LuaService.GameLuaEventType.IMNativeCallBack, imMsg);
        LogService.Log($"IMPubackForApp  _imMsg:{imMsg}");
        if (Open(imMsg) is not { } envelope || IMManager.Instance.clientManager is null)
            return;

        var (topic, payload) = (envelope.data?.topic ?? "", envelope.data?.payload ?? "");
        LogService.Log($"IMPubackForApp  code:{envelope.code} payload= {payload} topic= {topic}");
        if (!IMCallBackService.IsComplete(topic, payload.Length))
            return;

        LogService.Log($"IMPubackForApp  strpay:{payload}");
        IMCallBackService.sharedInstance.Dispatch(topic, Encoding.UTF8.GetBytes(payload), localMsgId: 0);
    }

    // Nothing could be received any more, and a direct client's broker deserves a goodbye.
    protected override void OnDestroyed() => IMManager.Disconnect();

    /// <summary>The envelope of a successful answer; for anything else, an error in the log and null.</summary>
    private static IMMsgObject? Open(string text)
    {
        try
        {
            var envelope = PayloadJson.Read<IMMsgObject>(text);
            if (envelope is { code: 0 })
                return envelope;
            LogService.LogError(envelope is null ? "[IM] imobj is null" : $"IMPubackForApp code:{envelope.code}");
        }
        catch (JsonException e)
        {
            LogService.LogError($"[IM] Dropped a host message that is no envelope: {e.Message}");
        }

        return null;
    }
}
