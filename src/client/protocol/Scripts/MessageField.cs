/*
 * Wraps reflection over a message type's public fields, so that they can be read, set and extended
 * by name; AllOf caches the wrappers by type.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Corvane.Protocol;

/// <summary>A field of a message type, reached by its name.</summary>
internal sealed class MessageField(FieldInfo info)
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, MessageField>> ByMessage = new();

    public string Name { get; } = info.Name;

    /// <summary>
    /// A generic field type is taken for a list, and List relies on that.
    /// </summary>
    public bool IsRepeated { get; } = info.FieldType.IsGenericType;

    /// <summary>The type of the value, or of each element.</summary>
    public Type Type { get; } = info.FieldType.GenericTypeArguments.FirstOrDefault(info.FieldType);

    /// <summary>
    /// GetFields gives neither properties nor a base class's constants, so Unrecognised and
    /// MaxDepth are not among the fields.
    /// </summary>
    public static Dictionary<string, MessageField> AllOf(Type message) =>
        ByMessage.GetOrAdd(message, type => type.GetFields().ToDictionary(field => field.Name, field => new MessageField(field)));

    public object? Get(ProtocolMessage message) => info.GetValue(message);

    public void Set(ProtocolMessage message, object value) => info.SetValue(message, value);

    public IList List(ProtocolMessage message) => (IList)Get(message)!;
}
