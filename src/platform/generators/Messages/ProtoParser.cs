/*
 * Turns the text of one .proto file into a ProtoFile by recursive descent over a ProtoTokens,
 * which holds one token of lookahead. Parse is the way in: File reads the header and then
 * declarations until the text ends, and Message calls back into TryDeclaration for nested types.
 * Each method leaves the tokens just past what it has read, so the order of the calls is the
 * grammar. A mistake is thrown from wherever it is found and ends the reading of that file.
 */
namespace Corvane.Generators.Messages;

/// <summary>Reads the part of proto2 that the catalogue uses: messages, enumerations and fields with defaults.</summary>
internal sealed class ProtoParser(ProtoTokens tokens)
{
    public static ProtoFile Parse(string path, string text)
    {
        try
        {
            // The constructor of ProtoTokens already reads a token and may throw, so it has to be
            // inside the try.
            return new ProtoParser(new ProtoTokens(text)).File(path);
        }
        catch (ProtoException mistake)
        {
            // What was read before the mistake is dropped, so an empty list of declarations means
            // an empty file only when Mistake is null.
            return new ProtoFile(path, "", [], mistake);
        }
    }

    private ProtoFile File(string path)
    {
        foreach (var token in new[] { "syntax", "=", "\"proto2\"", ";", "package" })
            tokens.Expect(token);
        var package = tokens.TakeName();
        tokens.Expect(";");

        // All the files of a project see each other, so imports matter to protoc only.
        while (tokens.TryTake("import"))
        {
            tokens.Take();
            tokens.Expect(";");
        }

        var declarations = new List<Declaration>();
        while (tokens.Current != "")
            declarations.Add(TryDeclaration() ?? throw tokens.Unexpected("a message or an enumeration"));
        return new ProtoFile(path, package, declarations);
    }

    private Declaration? TryDeclaration()
    {
        // Read before the keyword is taken, because each Take replaces the comment with that of
        // the next token.
        var comment = tokens.Comment;
        return tokens.TryTake("message") ? Message(comment) : tokens.TryTake("enum") ? Enumeration(comment) : null;
    }

    private MessageDeclaration Message(string comment)
    {
        var name = tokens.TakeName();
        var fields = new List<FieldDeclaration>();
        var nested = new List<Declaration>();
        tokens.Expect("{");
        while (!tokens.TryTake("}"))
        {
            if (TryDeclaration() is { } declaration)
            {
                nested.Add(declaration);
                continue;
            }

            var field = Field();
            // With fields 1 and 2 already read, another 2 is refused, and so is a 0.
            if (field.Number < 1 || fields.Exists(other => other.Number == field.Number))
                throw new ProtoException(field.Line, $"{name}.{field.Name} needs a positive number of its own");
            fields.Add(field);
        }

        // Callers get the fields by number, not in the order of the file.
        fields.Sort((a, b) => a.Number.CompareTo(b.Number));
        return new MessageDeclaration(name, comment, fields, nested);
    }

    private FieldDeclaration Field()
    {
        var (comment, line) = (tokens.Comment, tokens.Line);
        var rule = tokens.TryTake("required") ? FieldRule.Required
            : tokens.TryTake("optional") ? FieldRule.Optional
            : tokens.TryTake("repeated") ? FieldRule.Repeated
            : throw tokens.Unexpected("'required', 'optional' or 'repeated'");
        var (type, name) = (tokens.TakeName(), tokens.TakeName());
        tokens.Expect("=");
        var number = tokens.TakeNumber();

        string? stated = null;
        // After a required or repeated field a "[" is left in place, and the Expect(";") below
        // refuses it.
        if (rule == FieldRule.Optional && tokens.TryTake("["))
        {
            tokens.Expect("default");
            tokens.Expect("=");
            // The raw token: a quoted default keeps its quotes and escapes.
            stated = tokens.Take();
            tokens.Expect("]");
        }

        tokens.Expect(";");
        return new FieldDeclaration(rule, type, name, number, stated, comment, line);
    }

    private EnumDeclaration Enumeration(string comment)
    {
        var name = tokens.TakeName();
        var members = new List<(string, int)>();
        tokens.Expect("{");
        // The body runs at least once, so an empty enumeration is a mistake; TypeTable relies on
        // there being a first member.
        do
        {
            var member = tokens.TakeName();
            tokens.Expect("=");
            members.Add((member, tokens.TakeNumber()));
            tokens.Expect(";");
        }
        while (!tokens.TryTake("}"));
        return new EnumDeclaration(name, comment, members);
    }
}
