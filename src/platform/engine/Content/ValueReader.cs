/*
 * Turns content nodes into values of the types that fields have, in two stages. Read checks a node
 * against a type at once, recursing into items and members, and returns a Recipe; running that
 * recipe later makes the value for the given Surroundings. ReadMembers joins the recipes of an
 * object's members into one step, which ObjectPlan runs after the scene objects exist. Constants
 * are shared between runs, while lists, maps and plain records are made anew in each.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Corvane.Engine;

/// <summary>Reads JSON as the type that a field wants. Every mistake that can be seen in the file alone is found here.</summary>
internal sealed class ValueReader(ContentFile file)
{
    private const string TypeKey = "type";

    public Recipe Read(ContentNode node, Type type)
    {
        // A null for a plain value type such as int passes on to the cases below, whose kind
        // checks refuse it.
        if (node.Kind == JsonValueKind.Null && (!type.IsValueType || Nullable.GetUnderlyingType(type) is not null))
            return Constant(null);

        type = Nullable.GetUnderlyingType(type) ?? type;
        // The first match wins, so the order matters: bool is itself primitive and must come
        // before the numbers, and an int written as a list is a layer mask. A Quaternion of three
        // items is read as Euler angles; one of four goes on to ReadArguments.
        return type switch
        {
            _ when type == typeof(string) => Constant(node.Text),
            _ when type == typeof(bool) => Constant(node.Flag),
            _ when type == typeof(int) && node.Kind == JsonValueKind.Array => Constant(ReadLayerMask(node)),
            _ when type == typeof(Color) => Constant(ReadColor(node)),
            _ when type == typeof(Color32) => Constant((Color32)ReadColor(node)),
            _ when type == typeof(Quaternion) && node.Items.Count == 3 => Constant(Rotations.Euler(file.Read<Vector3>(node))),
            { IsEnum: true } => Constant(ReadEnum(node, type)),
            { IsPrimitive: true } => Constant(ReadNumber(node, type)),
            _ when type == typeof(SceneObject) || type.IsAssignableTo(typeof(Component)) => ReadObjectPath(node, type),
            _ when type.IsAssignableTo(typeof(Asset)) => ReadAsset(node, type),
            _ when type.IsArray || Member.IsList(type) => ReadList(node, type),
            _ when type.IsGenericType && type.IsAssignableTo(typeof(IDictionary)) => ReadMap(node, type),
            _ when node.Kind == JsonValueKind.Array => ReadArguments(node, type),
            _ => ReadRecord(node, type),
        };
    }

    /// <summary>Gives a step that sets the members of an object, in the order written.</summary>
    public Action<object, Surroundings> ReadMembers(ContentNode node, Type type, params string[] except)
    {
        // ToArray makes the reading happen now. Left lazy, the query would report mistakes only
        // when the step runs, and would read everything again on each run.
        var assignments = node.Members.Where(each => !except.Contains(each.Key)).Select(each =>
        {
            var member = FindMember(each, type);
            return (Node: each, Member: member, Value: Read(each, member.Type));
        }).ToArray();

        return (target, surroundings) =>
        {
            foreach (var (place, member, value) in assignments)
            {
                try
                {
                    member.Assign(target, value(surroundings));
                }
                catch (Exception exception) when (exception is not ContentException)
                {
                    // A failure while assigning knows nothing of the file, so it is given the
                    // member's place here. A ContentException already has its place and passes
                    // through unchanged.
                    throw place.Error(exception.Message.ReplaceLineEndings(" "), exception);
                }
            }
        };
    }

    public static int ReadLayer(ContentNode node) =>
        Layers.IndexOf(node.Text) is var index and >= 0 ? index : throw node.Error($"there is no layer \"{node.Text}\".");

    private static Recipe Constant(object? value) => _ => value;

    private static Member FindMember(ContentNode node, Type type)
    {
        var members = Member.Of(type);
        // An exact match goes first, so that two members differing only in case can both be
        // reached.
        return Array.Find(members, member => member.Name == node.Key)
            ?? Array.Find(members, member => member.Name.Equals(node.Key, StringComparison.OrdinalIgnoreCase))
            ?? throw node.Error(
                $"{type.Name} has no field \"{node.Key}\". It has: {string.Join(", ", members.Select(m => m.Name))}.");
    }

    /// <summary>
    /// Sets one bit for each named layer: indices 1 and 3 give 2 | 8 = 10, and an empty list gives
    /// 0.
    /// </summary>
    private static int ReadLayerMask(ContentNode node) => node.Items.Aggregate(0, (mask, name) => mask | 1 << ReadLayer(name));

    private static object ReadEnum(ContentNode node, Type type) => Enum.TryParse(type, node.Text, ignoreCase: true, out var value)
        ? value
        : throw node.Error($"\"{node.Text}\" is none of: {string.Join(", ", Enum.GetNames(type))}.");

    private static object ReadNumber(ContentNode node, Type type)
    {
        try
        {
            // Converts from the written digits, so 300 for a byte overflows and 1.5 for an int is
            // a format error.
            var number = Convert.ChangeType(node.NumberAsWritten, type, CultureInfo.InvariantCulture);
            // Parsing 1e40 as a float gives infinity instead of throwing; the exception raised
            // here is caught just below and gets the same message.
            return number is float.PositiveInfinity or float.NegativeInfinity ? throw new OverflowException() : number;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw node.Error($"{node.NumberAsWritten} does not fit a field of type {type.Name}.");
        }
    }

    private static Recipe ReadObjectPath(ContentNode node, Type type)
    {
        var path = node.Text;
        // The path can be followed only when the recipe runs, because the objects do not exist
        // while the file is read.
        return surroundings =>
        {
            var found = surroundings.Find(path) ?? throw node.Error($"there is no object at \"{path}\".");
            if (type == typeof(SceneObject))
                return found;
            return found.GetComponent(type) ?? throw node.Error($"\"{path}\" has no {type.Name}.");
        };
    }

    /// <summary>The class that an object's "type" member chooses among the heirs of the field's.</summary>
    private static Type ChooseClass(ContentNode node, Type type)
    {
        // An abstract type never counts as having a "type" member of its own, so there the key
        // chooses the class. Without a choice, the declared type itself must be one that can be
        // made.
        if (node[TypeKey] is not { } choice || HasTypeMember(type))
            return !type.IsAbstract ? type : throw node.Error($"say with \"{TypeKey}\" which kind of {type.Name} this is.");

        return TypeCatalog.Types.FirstOrDefault(each => each.Name == choice.Text && !each.IsAbstract && each.IsAssignableTo(type))
            ?? throw choice.Error($"\"{choice.Text}\" is no kind of {type.Name}.");
    }

    private static bool HasTypeMember(Type type) =>
        !type.IsAbstract && Member.Of(type).Any(member => member.Name.Equals(TypeKey, StringComparison.OrdinalIgnoreCase));

    private Color ReadColor(ContentNode node)
    {
        // The recipe is run at once, with empty surroundings, because the caller needs a finished
        // colour to wrap as a constant.
        if (node.Kind == JsonValueKind.Array)
            return (Color)ReadArguments(node, typeof(Color))(default)!;
        return Color.TryParse(node.Text, out var color)
            ? color
            : throw node.Error($"\"{node.Text}\" is no colour like \"#RRGGBB\".");
    }

    private Recipe ReadAsset(ContentNode node, Type type)
    {
        if (node.Kind != JsonValueKind.Object)
        {
            // The reference is made while reading, but its asset is asked for only when the recipe
            // runs.
            var reference = file.Refer(node.Text, type, node);
            return _ => reference.Asset;
        }

        // An asset written in place is still one asset, shared by all instances.
        if (AssetFormat.All.OfType<JsonAssetFormat>().FirstOrDefault(format => format.AssetType == type) is { } ownFormat)
            return Constant(file.Own(ownFormat.Read(node, file)));

        var record = ReadRecord(node, type);
        Asset? made = null;
        // The first run makes the asset and later runs return the same one. It is made with empty
        // surroundings, so it cannot depend on which instance came first, and an object path
        // inside it finds nothing and is refused.
        return _ => made ??= file.Own((Asset)record(default)!);
    }

    private Recipe ReadList(ContentNode node, Type type)
    {
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var items = node.Items.Select(item => Read(item, itemType)).ToArray();
        return surroundings =>
        {
            // A new array for each run keeps instances from sharing one. A list type gets it as
            // the single argument of its constructor.
            var array = Array.CreateInstance(itemType, items.Length);
            for (var i = 0; i < items.Length; i++)
                array.SetValue(items[i](surroundings), i);
            return type.IsArray ? array : Activator.CreateInstance(type, [array]);
        };
    }

    private Recipe ReadMap(ContentNode node, Type type)
    {
        if (type.GenericTypeArguments is not [var keyType, var valueType] || keyType != typeof(string))
            throw node.Error($"\"{node.Key}\" cannot be set from content.");

        var entries = node.Members.Select(entry => (entry.Key, Value: Read(entry, valueType))).ToArray();
        return surroundings =>
        {
            var map = (IDictionary)Activator.CreateInstance(type)!;
            // Setting through the indexer lets a key that is written twice keep its last value,
            // where Add would throw.
            foreach (var (key, value) in entries)
                map[key] = value(surroundings);
            return map;
        };
    }

    /// <summary>A list for a record is its constructor's arguments: [1, 2, 3] for a vector.</summary>
    private Recipe ReadArguments(ContentNode node, Type type)
    {
        var count = node.Items.Count;
        var constructor = type.GetConstructors().FirstOrDefault(candidate => Fits(candidate.GetParameters()))
            ?? throw node.Error($"a {type.Name} cannot be made from a list of {count}.");
        // Parameters beyond the list take their defaults: [1, 2] for (x, y, z = 0) calls the
        // constructor with 1, 2, 0.
        var arguments = constructor.GetParameters()
            .Select((parameter, i) => i < count ? Read(node.Items[i], parameter.ParameterType) : Constant(parameter.DefaultValue))
            .ToArray();
        return surroundings => constructor.Invoke([.. arguments.Select(argument => argument(surroundings))]);

        // A number needs a primitive parameter, which rules out constructors that take a vector or
        // record in that position. Types like spans are ruled out because they cannot be boxed for
        // Invoke.
        bool Fits(ParameterInfo[] parameters) =>
            parameters.Length >= count
            && parameters.Skip(count).All(parameter => parameter.IsOptional)
            && parameters.Zip(node.Items).All(pair => pair.Second.Kind == JsonValueKind.Number
                ? pair.First.ParameterType.IsPrimitive
                : !pair.First.ParameterType.IsByRefLike);
    }

    private Recipe ReadRecord(ContentNode node, Type declared)
    {
        var type = ChooseClass(node, declared);
        // Value types are exempt, since the activator can make them without a declared
        // constructor.
        if (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null)
            throw node.Error($"a {type.Name} cannot be written in content.");

        // Where "type" chose the class it must be left out, or FindMember would look for a field
        // of that name. Where the declared class has such a member, it is filled like any other.
        var fill = HasTypeMember(declared) ? ReadMembers(node, type) : ReadMembers(node, type, TypeKey);
        return surroundings =>
        {
            // Held as object, a struct stays in one box, so the members set by fill are still
            // there in what is returned.
            var record = Activator.CreateInstance(type)!;
            fill(record, surroundings);
            return record;
        };
    }
}
