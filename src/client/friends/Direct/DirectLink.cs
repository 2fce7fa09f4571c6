using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography.X509Certificates;
using TXVN.Networking.MQTT.MQTTClientManager;
using static TXVN.Networking.MQTT.Messages.MqttMsgTopicArgs;

namespace Corvane.Friends;

/// <summary>
/// Off the phone, does the host application's part: connects to the broker named in the operator's settings,
/// reports the state of that link, and hands what arrives to the handlers on the main thread.
/// </summary>
internal sealed class DirectLink : Component
{
    private const string BrokerSetting = "chat.broker";
    private const string AuthoritySetting = "chat.caFile";
    private const string MaxMessageSetting = "chat.maxMessageSize";
    private const int LinkLost = 1;

    /// <summary>The time that one frame may spend handing packages to the handlers.</summary>
    private static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(4);

    protected override void OnFrame()
    {
        // A frame takes what fits in its time, and leaves the rest to the next, so that a flood cannot hold up the frames.
        var started = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(started) < FrameBudget)
        {
            if (!IMPackagePool.TryTake(out var package))
                return;

            var payload = package.message ?? [];
            if (IMManager.Instance.clientManager is not null && IMCallBackService.IsComplete(package.msgId, payload.Length))
                IMCallBackService.sharedInstance.Dispatch(package.msgId, payload, package.localMsgId);
            IMPackagePool.Release(package);
        }
    }

    /// <summary>A manager whose client is connecting; null on a phone and without a broker.</summary>
    public static MQTTClientManager? Open(IMManager owner, string clientId, string userId, string token)
    {
        if (Application.IsMobile || Application.Settings[BrokerSetting] is not { } setting)
            return null;
        if (!Uri.TryCreate(setting, UriKind.Absolute, out var broker) || broker.Scheme is not ("mqtt" or "mqtts"))
            throw new FormatException($"The setting \"{BrokerSetting}\" must read mqtt://host[:port] or mqtts://host[:port].");

        var secure = broker.Scheme == "mqtts";
        var port = broker.Port > 0 ? broker.Port : secure ? MqttSettings.Instance.SslPort : MqttSettings.Instance.Port;
        var authority = Application.Settings[AuthoritySetting] is { } file
            ? X509CertificateLoader.LoadCertificateFromFile(file)
            : null;
        MqttSettings.Instance.MaxMessageSize = MaxMessageSize();

        IMPackagePool.Clear();
        owner.imObj!.GetOrAddComponent<DirectLink>();

        var state = new LinkState(owner);
        var manager = new MQTTClientManager(broker.IdnHost, port, secure, authority, null, MqttSslProtocols.None, state);
        state.Manager = manager;
        manager.Connect(clientId, userId, token, willQosLevel: 0, code => state.Report(code));

        string[] pushes = [MQTT_MSG_TOPIC_TYPE_MN, MQTT_MSG_TOPIC_TYPE_FRN, MQTT_MSG_TOPIC_TYPE_FN];
        manager.Subscribe(pushes, [.. pushes.Select(_ => MQTTClientManager.AtLeastOnce)]);
        return manager;
    }

    private static int MaxMessageSize()
    {
        if (Application.Settings[MaxMessageSetting] is not { } setting)
            return MqttSettings.DefaultMaxMessageSize;
        return int.TryParse(setting, NumberStyles.None, CultureInfo.InvariantCulture, out var bytes) && bytes > 0
            ? bytes
            : throw new FormatException($"The setting \"{MaxMessageSetting}\" must be a number of bytes.");
    }

    /// <summary>Tells the scripts what becomes of one connection, for as long as it is the current one.</summary>
    private sealed class LinkState(IMManager owner) : IMqttExtend
    {
        public MQTTClientManager? Manager { get; set; }

        public void Reconnect()
        {
            owner.Reconnect();
            Report(LinkLost);
        }

        public void Report(int status) => MainThread.Post(() =>
        {
            if (owner.clientManager == Manager)
                IMCallBackService.sharedInstance.OnLINKReceive($"{status}");
        });
    }
}
