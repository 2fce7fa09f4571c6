using Corvane.Lua;

namespace Corvane.Protocol;

/// <summary>
/// The scripts' module <c>pb</c>, which encodes and decodes the catalogue's messages. Tables are turned into the catalogue's
/// own message objects and back, so both languages share one encoder and one decoder.
/// </summary>
public static class ProtocolModule
{
    /// <summary>Where a table keeps its message's unrecognised fields, as a string of bytes. No field has this name.</summary>
    internal const string UnrecognisedKey = "_unrecognised";

    /// <summary>Registers the module, as the global <c>pb</c> and for <c>require</c>.</summary>
    public static void luaopen_pb(LuaState state)
    {
        var module = state.DefineModule("pb").Function("encode", Encode).Function("decode", Decode).Function("enum", Enumeration);
        module.Table.Dispose();
    }

    /// <summary>
    /// Encodes a table, or a record of the same type, as the message of that name, and gives its bytes. Each value must be
    /// of its field's type: a 64-bit integer as a decimal string or a whole number below 2^53, a float within a float's
    /// range, an enumeration as the number of a member, a list without gaps. Under <c>_unrecognised</c> there may be whole
    /// entries of fields that the message does not know. Anything else is an error that says where it is:
    /// "P2C_TransferMsg2.transMsg[2].Count: int32 expected, got boolean".
    /// </summary>
    private static int Encode(LuaCall call)
    {
        var type = MessageType(call);
        if (call.TryGet(2, out ProtocolMessage record) && record.GetType() == type)
            return call.Return(record.Encode());

        using var table = call.Get<LuaTable>(2);
        return call.Return(TableReader.Read(type, table).Encode());
    }

    /// <summary>
    /// Decodes bytes as the message of that name, and gives a table with every field: 64-bit integers as decimal strings,
    /// enumerations as numbers, unset fields nil, lists perhaps empty, fields that the catalogue does not know as bytes
    /// under <c>_unrecognised</c>. Bytes that are not such a message are an error that says at which byte.
    /// </summary>
    private static int Decode(LuaCall call)
    {
        var message = WireReader.Decode(Catalogue.Create(MessageType(call)), call.Get<byte[]>(2));
        using var table = TableWriter.Write(call.State, message);
        return call.Return(table);
    }

    /// <summary>The members of the enumeration of that name, as a table from name to number.</summary>
    private static int Enumeration(LuaCall call)
    {
        var type = Named(call, Catalogue.Enumerations, "enumeration");
        return call.Return(Enum.GetNames(type).ToDictionary(name => name, name => (int)Enum.Parse(type, name)));
    }

    private static Type MessageType(LuaCall call) => Named(call, Catalogue.Messages, "message");

    private static Type Named(LuaCall call, IReadOnlyDictionary<string, Type> types, string kind)
    {
        var name = call.Get<string>(1);
        return types.GetValueOrDefault(name) ?? throw new ArgumentException($"there is no {kind} \"{name}\"");
    }
}
