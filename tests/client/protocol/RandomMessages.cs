/*
 * Fills protocol messages with random field values for property tests. ForAllTypes has CsCheck
 * draw seeds, builds one message of each catalogued type from a seed and hands them to the check,
 * while Message and Value call each other to fill nested messages. Each choice comes from the one
 * seeded Random, so a failing seed rebuilds the same messages.
 */
using System.Collections;
using System.Reflection;
using CsCheck;

namespace Corvane.Protocol.Tests;

/// <summary>Messages of any type with random values, the edges of each range among them.</summary>
internal sealed class RandomMessages(int seed)
{
    private static readonly long[] Edges =
        [0, 1, -1, 30, 127, 128, int.MaxValue, int.MinValue, uint.MaxValue, (1L << 53) + 1, long.MaxValue, long.MinValue];

    private static readonly string[] Texts = ["", "a", "vantoro-1.0.1", "你好 🙂", "\"\\\n\0'", new('x', 200)];

    private readonly Random random = new(seed);

    /// <summary>Checks a property of one message of each type, several times over.</summary>
    public static void ForAllTypes(Action<ProtocolMessage> check, int rounds = 10) =>
        Gen.Int.Sample(seed => new RandomMessages(seed).OneOfEachType().ForEach(check), iter: rounds, threads: 1);

    public List<ProtocolMessage> OneOfEachType() => [.. Catalogue.Messages.Values.Select(type => Message(type, depth: 0))];

    private ProtocolMessage Message(Type type, int depth)
    {
        var message = Catalogue.Create(type);
        foreach (var field in type.GetFields())
        {
            if (field.GetValue(message) is IList list and not byte[])
            {
                // Lists get up to three elements, and none from depth 3 on, which ends the
                // recursion through lists.
                for (var count = depth < 3 ? random.Next(4) : 0; count > 0; count--)
                    list.Add(Value(field.FieldType.GenericTypeArguments[0], depth));
            }
            else if (random.Next(4) > 0 || HoldsNoMember(message, field))
            {
                field.SetValue(message, Value(field.FieldType, depth));
            }
        }

        return message;
    }

    /// <summary>
    /// True for an enum field whose current value has no name, such as a 0 that its type does not
    /// declare. Such a field is filled in any case.
    /// </summary>
    private static bool HoldsNoMember(ProtocolMessage message, FieldInfo field) =>
        field.GetValue(message) is Enum value && !Enum.IsDefined(field.FieldType, value);

    private object Value(Type type, int depth)
    {
        // Half the numbers are edges; the rest are shifted right by 0 to 63 bits, so that small
        // ones turn up too. The casts below rely on unchecked arithmetic: uint.MaxValue becomes -1
        // as an Int32.
        var number = random.Next(2) == 0 ? Edges[random.Next(Edges.Length)] : random.NextInt64() >> random.Next(64);
        // The enum arm must come first, since GetTypeCode gives an enum the code of its underlying
        // integer.
        return Type.GetTypeCode(type) switch
        {
            _ when type.IsEnum => Enum.GetValues(type).GetValue(random.Next(Enum.GetValues(type).Length))!,
            TypeCode.Int32 => (int)number,
            TypeCode.UInt32 => (uint)number,
            TypeCode.Int64 => number,
            TypeCode.UInt64 => (ulong)number,
            TypeCode.Boolean => number % 2 == 0,
            TypeCode.Single => number / 8f,
            TypeCode.String => Texts[random.Next(Texts.Length)],
            _ when type == typeof(byte[]) => random.GetItems<byte>([0, 10, 34, 0x80, 0xFF], random.Next(3) * 70),
            _ => Message(type, depth + 1),
        };
    }
}
