/*
 * Walks a script's table depth first and builds a message of the given type from it. ReadMessage
 * matches each key to a field, and ReadValue picks a reader by the field's type, coming back to
 * ReadMessage for a nested table. ReadField and ReadList keep the path in step with the descent,
 * and Mistake turns it into the place that an error names. The first mistake ends the whole read,
 * so an instance serves a single call of Read.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Unicode;
using Corvane.Lua;

namespace Corvane.Protocol;

/// <summary>
/// Makes a message of a script's table. Nothing is rounded, coerced or passed over: what would not arrive as it was written
/// is an error that says where it is.
/// </summary>
internal sealed class TableReader
{
    /// <summary>From here on a script's number may be the rounded form of another integer.</summary>
    private const double FirstInexactInteger = 1L << 53;

    private readonly Type root;

    /// <summary>The way to the value being read: fields, each with its list position or 0.</summary>
    private readonly List<(string Field, int Position)> path = [];

    private TableReader(Type root) => this.root = root;

    public static ProtocolMessage Read(Type type, LuaTable table) => new TableReader(type).ReadMessage(type, table);

    private ProtocolMessage ReadMessage(Type type, LuaTable table)
    {
        // The path has one step for each enclosing message: the outermost is read at 0 and the
        // hundredth at 99, so a table at 100 is refused. This also ends the recursion when a table
        // contains itself.
        if (path.Count >= ProtocolMessage.MaxDepth)
        {
            // Only the outermost field stays in the path, or the error would list a hundred steps.
            path.RemoveRange(1, path.Count - 1);
            throw Mistake($"tables are nested more than {ProtocolMessage.MaxDepth} deep, or one contains itself");
        }

        var message = Catalogue.Create(type);
        var fields = MessageField.AllOf(type);
        foreach (var key in table.Keys())
        {
            if (key is ProtocolModule.UnrecognisedKey)
                message.Unrecognised.Append(ReadUnrecognised(type, table));
            else if (key is string name && fields.TryGetValue(name, out var field))
                ReadField(message, field, table);
            else
                throw Mistake(UnknownField(key, fields.Keys));
        }

        // A required field that was left out holds 0, which not every enumeration has.
        foreach (var field in fields.Values)
        {
            // Lists are passed over because ReadMember has already checked each element.
            if (field is { IsRepeated: false, Type.IsEnum: true } && !Enum.IsDefined(field.Type, field.Get(message)!))
                throw Mistake($"the field \"{field.Name}\" must be set, for {Catalogue.NotAMember((Enum)field.Get(message)!)}");
        }

        return message;
    }

    /// <summary>
    /// What a script keeps as unrecognised fields is sent as it is, so it must be what decoding would keep there.
    /// </summary>
    private byte[] ReadUnrecognised(Type type, LuaTable table)
    {
        path.Add((ProtocolModule.UnrecognisedKey, 0));
        var bytes = Expect<string, byte[]>(table, ProtocolModule.UnrecognisedKey, "string");
        try
        {
            WireReader.CheckUnrecognised(type, bytes);
        }
        catch (MessageDecodingException fault)
        {
            // The fault's Reason is used rather than its message, since the type and the place are
            // named here.
            throw Mistake($"not whole unrecognised fields of {Catalogue.NameOf(type)}: at byte {fault.Offset}, {fault.Reason}");
        }

        path.RemoveAt(path.Count - 1);
        return bytes;
    }

    private void ReadField(ProtocolMessage message, MessageField field, LuaTable table)
    {
        // The step is removed only after success. A mistake has already put the path into its text
        // and ends the read.
        path.Add((field.Name, 0));
        if (field.IsRepeated)
            ReadList(message, field, table);
        else
            field.Set(message, ReadValue(field.Type, table, field.Name));
        path.RemoveAt(path.Count - 1);
    }

    private void ReadList(ProtocolMessage message, MessageField field, LuaTable table)
    {
        using var list = Expect<string, LuaTable>(table, field.Name, "list");
        // This counts names and keys beyond a gap too, so the list is sound only if every position
        // up to the count is filled. With keys 1, 2 and 4 the count is 3 and position 3 is nil;
        // with keys 1 and "n" it is 2 and position 2 is nil.
        var count = list.Keys().Count;
        for (var position = 1; position <= count; position++)
        {
            // A gap is a mistake of the list as a whole, so the position is taken out of the path
            // until the element is known to exist.
            path[^1] = (field.Name, 0);
            if (list.TypeOf(position) == LuaType.Nil)
                throw Mistake("list expected, got a table with gaps or names");

            path[^1] = (field.Name, position);
            field.List(message).Add(ReadValue(field.Type, list, position));
        }
    }

    /// <summary>
    /// Enumerations must be matched first: GetTypeCode gives them the code of their underlying
    /// type, and they would be read as plain integers without the check for a member.
    /// </summary>
    private object ReadValue<TKey>(Type type, LuaTable table, TKey key) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => ReadMember(type, table, key),
        TypeCode.Int32 => ReadInteger<TKey, int>(table, key, "int32"),
        TypeCode.UInt32 => ReadInteger<TKey, uint>(table, key, "uint32"),
        TypeCode.Int64 => ReadWideInteger<TKey, long>(table, key, "int64"),
        TypeCode.UInt64 => ReadWideInteger<TKey, ulong>(table, key, "uint64"),
        TypeCode.Boolean => Expect<TKey, bool>(table, key, "boolean"),
        TypeCode.Single => ReadFloat(table, key),
        TypeCode.String => ReadText(table, key),
        _ when type == typeof(byte[]) => Expect<TKey, byte[]>(table, key, "string"),
        _ => ReadSubMessage(type, table, key),
    };

    private ProtocolMessage ReadSubMessage<TKey>(Type type, LuaTable table, TKey key)
    {
        // A record's own values are not checked here but when the whole message is encoded. A
        // record of another type goes on to Expect, which asks for a table.
        if (table.TryGet(key, out ProtocolMessage record) && record.GetType() == type)
            return record;

        using var fields = Expect<TKey, LuaTable>(table, key, "table");
        return ReadMessage(type, fields);
    }

    /// <summary>A float holds infinity, but a finite number that is too large for it is a mistake like any other.</summary>
    private float ReadFloat<TKey>(LuaTable table, TKey key)
    {
        var number = Expect<TKey, double>(table, key, "float");
        // The cast takes the nearest float, so 0.1 passes. 1e39 becomes infinity and is refused,
        // while an infinity or NaN that the script gave itself is kept.
        var value = (float)number;
        return float.IsFinite(value) || !double.IsFinite(number)
            ? value
            : throw Mistake($"float expected, got {number.ToString(CultureInfo.InvariantCulture)}");
    }

    private string ReadText<TKey>(LuaTable table, TKey key)
    {
        // The text is fetched as bytes because GetString would silently put replacement characters
        // in place of invalid ones.
        var bytes = Expect<TKey, byte[]>(table, key, "string");
        return Utf8.IsValid(bytes) ? Encoding.UTF8.GetString(bytes) : throw Mistake("the string is not UTF-8 text");
    }

    private Enum ReadMember<TKey>(Type type, LuaTable table, TKey key)
    {
        // ToObject accepts any number, member or not, hence the check that follows.
        var value = (Enum)Enum.ToObject(type, ReadInteger<TKey, int>(table, key, "member's number"));
        return Enum.IsDefined(type, value) ? value : throw Mistake(Catalogue.NotAMember(value));
    }

    private T ReadWideInteger<TKey, T>(LuaTable table, TKey key, string expected) where T : IBinaryInteger<T>
    {
        // Only a string can carry the full 64-bit range; a number has to stay below 2^53.
        if (table.TypeOf(key) != LuaType.String)
            return ReadInteger<TKey, T>(table, key, expected);
        return table.TryGet(key, out T value)
            ? value
            : throw Mistake($"{expected} expected, got \"{table.Get<TKey, string>(key)}\"");
    }

    private T ReadInteger<TKey, T>(LuaTable table, TKey key, string expected) where T : IBinaryInteger<T>
    {
        var number = Expect<TKey, double>(table, key, expected);
        // Saturating clamps to the range of T, drops the fraction and makes NaN 0, so converting
        // back shows whether anything was lost. For an int, 1.5 comes back as 1 and 3e9 as
        // 2147483647, and both are refused.
        var value = T.CreateSaturating(number);
        if (double.CreateTruncating(value) != number)
            throw Mistake($"{expected} expected, got {number.ToString(CultureInfo.InvariantCulture)}");
        // The comparison above is not enough for 64 bits: 2^63 saturates to the largest long,
        // which converts back to 2^63 and looks equal. 2^53 itself is refused because 2^53 + 1
        // rounds to it.
        return Math.Abs(number) < FirstInexactInteger
            ? value
            : throw Mistake("the number is too large to be exact; give it as a decimal string");
    }

    private T Expect<TKey, T>(LuaTable table, TKey key, string expected) =>
        table.TryGet(key, out T value)
            ? value
            : throw Mistake($"{expected} expected, got {table.TypeOf(key).ToString().ToLowerInvariant()}");

    /// <summary>The catalogue has both "account" and "Account", so the wrong case is the likeliest slip.</summary>
    private static string UnknownField(object key, IEnumerable<string> names) =>
        names.FirstOrDefault(name => name.Equals(key as string, StringComparison.OrdinalIgnoreCase)) is { } meant
            ? $"there is no field \"{key}\"; did you mean \"{meant}\"?"
            : $"there is no field \"{key}\"";

    private MessageEncodingException Mistake(string reason)
    {
        // Lists count from 1, so 0 is free to mean a step without a position. The steps (transMsg,
        // 2) and (Count, 0) give ".transMsg[2].Count".
        var steps = path.Select(step => step.Position == 0 ? $".{step.Field}" : $".{step.Field}[{step.Position}]");
        return new MessageEncodingException($"{Catalogue.NameOf(root)}{string.Concat(steps)}: {reason}");
    }
}
