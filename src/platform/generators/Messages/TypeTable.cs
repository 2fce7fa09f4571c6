/*
 * Maps the type names used in .proto files to their C# counterparts. The constructor walks the
 * declarations of all the files and files each under its full name with a leading dot, such as
 * ".pkg.Outer.Inner"; Of then looks fields up there. Nothing is added later, so the constructor
 * needs every file whose types a field may name.
 */
namespace Corvane.Generators.Messages;

/// <summary>Every type that a field may name, across all the files.</summary>
internal sealed class TypeTable
{
    private static readonly Dictionary<string, FieldType> Scalars = new()
    {
        ["int32"] = new("int", "Int32", "0"),
        ["int64"] = new("long", "Int64", "0"),
        ["uint32"] = new("uint", "UInt32", "0"),
        ["uint64"] = new("ulong", "UInt64", "0"),
        ["sint32"] = new("int", "SInt32", "0"),
        ["bool"] = new("bool", "Bool", "false"),
        ["float"] = new("float", "Float", "0"),
        ["string"] = new("string", "String", "\"\""),
        ["bytes"] = new("byte[]", "Bytes", null),
    };

    private readonly Dictionary<string, FieldType> declared = [];

    public TypeTable(IEnumerable<ProtoFile> files)
    {
        foreach (var file in files)
            Add(file.Declarations, "." + file.Package, "global::" + file.Package);
    }

    /// <summary>Finds a field's type as protoc does: in the scope of its message (".pkg.Message") first, then outwards.</summary>
    public FieldType Of(FieldDeclaration field, string scope)
    {
        // A name written in full matches a key directly, because the keys start with a dot.
        if (Scalars.TryGetValue(field.Type, out var type) || declared.TryGetValue(field.Type, out type))
            return type;

        // For "Inner" in ".pkg.Outer" it tries ".pkg.Outer.Inner", ".pkg.Inner" and ".Inner", and
        // then gives up. The scope must be empty or start with a dot, or the cutting below would
        // find no dot to cut at.
        while (!declared.TryGetValue($"{scope}.{field.Type}", out type))
        {
            if (scope == "")
                throw new ProtoException(field.Line, $"the type '{field.Type}' of {field.Name} is not known");
            scope = scope.Substring(0, scope.LastIndexOf('.'));
        }

        return type;
    }

    private void Add(IEnumerable<Declaration> declarations, string scope, string csharpScope)
    {
        foreach (var declaration in declarations)
        {
            var (name, csharp) = ($"{scope}.{declaration.Name}", $"{csharpScope}.{declaration.Name}");
            switch (declaration)
            {
                case EnumDeclaration enumeration:
                    // The default is the first member, as proto2 has it. The @ lets a member bear
                    // the name of a C# keyword.
                    declared[name] = new FieldType(csharp, "Enum", $"{csharp}.@{enumeration.Members[0].Name}");
                    break;
                // A wrapper gets no entry of its own. Its nested types keep its name in their key
                // but lose it in C#: ".pkg.W.Kind" becomes "global::pkg.Kind".
                case MessageDeclaration { Wrapped: not null } wrapper:
                    Add(wrapper.Nested, name, csharpScope);
                    break;
                case MessageDeclaration message:
                    declared[name] = new FieldType(csharp, "Message", null);
                    Add(message.Nested, name, csharp);
                    break;
            }
        }
    }
}
