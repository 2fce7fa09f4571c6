namespace TXVN.Networking.MQTT.Messages;

/// <summary>The topics of the chat server. An answer comes under the topic of its request.</summary>
public static class MqttMsgTopicArgs
{
    /// <summary>The state of the host's link.</summary>
    public const string MQTT_MSG_TOPIC_TYPE_LINK = "LINK";

    /// <summary>Push: new messages wait.</summary>
    public const string MQTT_MSG_TOPIC_TYPE_MN = "MN";

    /// <summary>Push: an application has arrived.</summary>
    public const string MQTT_MSG_TOPIC_TYPE_FRN = "FRN";

    /// <summary>Push: the friend list has changed.</summary>
    public const string MQTT_MSG_TOPIC_TYPE_FN = "FN";

    /// <summary>Send a message.</summary>
    public const string MQTT_MSG_TOPIC_TYPE_MS = "MS";

    /// <summary>Pull new messages.</summary>
    public const string MQTT_MSG_TOPIC_TYPE_MP = "MP";

    /// <summary>Load earlier messages.</summary>
    public const string MQTT_MSG_TOPIC_TYPE_LRM = "LRM";

    /// <summary>The friend list since a version.</summary>
    public const string MQTT_MSG_TOPIC_TYPE_FP = "FPNP";

    /// <summary>Apply to become friends.</summary>
    public const string MQTT_MSG_TOPIC_TYPE_FAR = "FAR";

    /// <summary>The applications.</summary>
    public const string MQTT_MSG_TOPIC_TYPE_FRP = "FRP";

    /// <summary>Answer an application.</summary>
    public const string MQTT_MSG_TOPIC_TYPE_FHR = "FHR";

    /// <summary>Mark the applications as read.</summary>
    public const string MQTT_MSG_TOPIC_TYPE_FRUS = "FRUS";

    /// <summary>End a friendship.</summary>
    public const string MQTT_MSG_TOPIC_TYPE_FDL = "FDL";

    /// <summary>User profiles.</summary>
    public const string MQTT_MSG_TOPIC_TYPE_UPUI = "UPUI";

    /// <summary>Add several friends.</summary>
    public const string MQTT_MSG_TOPIC_TYPE_AFNL = "AFNL";

    // The client ignores these.
    public const string MQTT_MSG_TOPIC_TYPE_US = "US";
    public const string MQTT_MSG_TOPIC_TYPE_GC = "GC";
    public const string MQTT_MSG_TOPIC_TYPE_GPGI = "GPGI";
    public const string MQTT_MSG_TOPIC_TYPE_GPGM = "GPGM";
    public const string MQTT_MSG_TOPIC_TYPE_GAM = "GAM";
    public const string MQTT_MSG_TOPIC_TYPE_GKM = "GKM";
    public const string MQTT_MSG_TOPIC_TYPE_GSM = "GSM";
    public const string MQTT_MSG_TOPIC_TYPE_UP = "UP";
    public const string MQTT_MSG_TOPIC_TYPE_UG = "UG";
    public const string MQTT_MSG_TOPIC_TYPE_BLU = "BLU";
}
