using Corvane.Lua;

namespace Corvane.Protocol;

/// <summary>
/// The scripts' module <c>pb</c>. Tables are turned into the catalogue's own message objects and back, so both languages
/// share one encoder and one decoder.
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

    private static int Encode(LuaCall call)
    {
        var type = MessageType(call);
        if (call.TryGet(2, out ProtocolMessage record) && record.GetType() == type)
            return call.Return(record.Encode());

        using var table = call.Get<LuaTable>(2);
        return call.Return(TableReader.Read(type, table).Encode());
    }

    private static int Decode(LuaCall call)
    {
        var message = WireReader.Decode(Catalogue.Create(MessageType(call)), call.Get<byte[]>(2));
        using var table = TableWriter.Write(call.State, message);
        return call.Return(table);
    }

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
