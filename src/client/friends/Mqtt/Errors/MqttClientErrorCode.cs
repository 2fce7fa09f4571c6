/*
 * Tells protocol failures apart for MqttClientException, whose message text includes the member's
 * name.
 */
namespace Corvane.Friends;

/// <summary>What an <see cref="MqttClientException"/> objects to.</summary>
public enum MqttClientErrorCode
{
    WillWrong = 1,
    KeepAliveWrong,
    TopicWildcard,
    TopicLength,
    QosNotAllowed,
    TopicsEmpty,
    QosLevelsEmpty,
    TopicsQosLevelsNotMatch,
    WrongBrokerMessage,
    WrongMessageId,
    /// <summary>
    /// Enqueue also throws this when all 65535 message ids await acknowledgement.
    /// </summary>
    InflightQueueFull,
    InvalidFlagBits,
    InvalidConnectFlags,
    InvalidClientId,
    InvalidProtocolName,
}
