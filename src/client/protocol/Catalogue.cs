/*
 * Finds the message and enumeration types by reflection over this assembly on first use, then
 * keeps them in dictionaries whose keys come from NameOf, which error texts use as well.
 */
namespace Corvane.Protocol;

/// <summary>The types of namespace <c>pb</c> by name: "Request", "D2C_Resp_GetDataRank.RankData".</summary>
public static class Catalogue
{
    private const string Namespace = nameof(pb);

    public static IReadOnlyDictionary<string, Type> Messages => field ??= Find(typeof(ProtocolMessage));

    public static IReadOnlyDictionary<string, Type> Enumerations => field ??= Find(typeof(Enum));

    public static string NameOf(Type type) => type.DeclaringType is { } outer ? $"{NameOf(outer)}.{type.Name}" : type.Name;

    /// <summary>A message with its initial values.</summary>
    public static ProtocolMessage Create(Type type) => (ProtocolMessage)Activator.CreateInstance(type)!;

    internal static string NotAMember(Enum value) => $"{value:D} is not a member of {NameOf(value.GetType())}";

    /// <summary>
    /// Only direct subclasses of the base type count. A nested type reports its outer type's
    /// namespace, so it is found too.
    /// </summary>
    private static Dictionary<string, Type> Find(Type baseType) =>
        typeof(Catalogue).Assembly.GetExportedTypes()
            .Where(type => type.Namespace == Namespace && type.BaseType == baseType)
            .ToDictionary(NameOf);
}
