/*
 * Converts between bytes and spaced hexadecimal, and calls a type's static Decode through a
 * delegate, so that its exceptions arrive without a TargetInvocationException around them.
 */
namespace Corvane.Protocol.Tests;

/// <summary>Encoded messages as the tests write them: "0A 00".</summary>
internal static class Wire
{
    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    public static string Hex(ReadOnlySpan<byte> bytes) => BitConverter.ToString(bytes.ToArray()).Replace('-', ' ');

    public static ProtocolMessage Decode(Type type, byte[] bytes) =>
        type.GetMethod("Decode")!.CreateDelegate<Func<byte[], ProtocolMessage>>()(bytes);
}
