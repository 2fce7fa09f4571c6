/*
 * Turns the bytes of a JSON file into a tree of nodes, each with its kind, its key and the line
 * where its value starts. Parse drives one reader through the whole input, while Cursor builds the
 * nodes recursively and counts line breaks. The typed properties then check the kind before they
 * give a value, so a value of the wrong kind ends in a ContentException that names file and line.
 * ValueReader and ObjectPlan take their content from this tree.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Corvane.Engine;

/// <summary>A JSON value that knows its file and line, so that every complaint about it can say where it stands.</summary>
public sealed class ContentNode
{
    private readonly string file;
    private readonly int line;
    private readonly List<ContentNode> children = [];
    private string text = "";

    private ContentNode(string file, int line, string key) => (this.file, this.line, Key) = (file, line, key);

    public JsonValueKind Kind { get; private set; }

    /// <summary>The name under which this value stands in its object.</summary>
    public string Key { get; }

    public IReadOnlyList<ContentNode> Items => Expect(JsonValueKind.Array, "a list").children;

    /// <summary>The values of an object, in the order written.</summary>
    public IReadOnlyList<ContentNode> Members => Expect(JsonValueKind.Object, "an object").children;

    public string Text => Expect(JsonValueKind.String, "a text").text;

    public double Number => double.Parse(NumberAsWritten, CultureInfo.InvariantCulture);

    public bool Flag => Kind is JsonValueKind.True or JsonValueKind.False
        ? Kind == JsonValueKind.True
        : throw Unexpected("true or false");

    /// <summary>
    /// Keeps the digits as the file has them, so that ValueReader can convert them straight to the
    /// field's type; a detour through double would round a large long.
    /// </summary>
    internal string NumberAsWritten => Expect(JsonValueKind.Number, "a number").text;

    /// <summary>The member of that name, or null.</summary>
    public ContentNode? this[string key] => Members.FirstOrDefault(member => member.Key == key);

    /// <summary>Reads JSON, in which comments and trailing commas are allowed.</summary>
    public static ContentNode Parse(string file, ReadOnlySpan<byte> json)
    {
        // The reader refuses a byte order mark, so its three bytes are cut off. The cursor must
        // get the same shortened span, since the reader's offsets count from its start.
        json = json.StartsWith("\uFEFF"u8) ? json[3..] : json;
        var reader = new Utf8JsonReader(json, new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var cursor = new Cursor(file, json);
        try
        {
            reader.Read();
            var root = cursor.ReadValue(ref reader, "");
            // Nothing but comments may follow the root: this read makes the reader throw on a
            // second value, as in {} {}.
            reader.Read();
            return root;
        }
        catch (JsonException exception)
        {
            var problem = exception.Message.Split(" LineNumber:")[0];
            throw new ContentException($"{file}:{exception.LineNumber + 1}", $"this is not valid JSON. {problem}");
        }
        catch (InvalidOperationException)
        {
            throw new ContentException(file, "this is not valid UTF-8.");
        }
    }

    /// <summary>
    /// A member written as null counts as present, because it has a node, of the kind Null.
    /// </summary>
    public ContentNode Require(string key) => this[key] ?? throw Error($"\"{key}\" is missing.");

    /// <summary>Refuses members other than these, which are most likely misspelt.</summary>
    public ContentNode Allow(params string[] keys) => Members.FirstOrDefault(member => !keys.Contains(member.Key)) is { } stray
        ? throw stray.Error($"\"{stray.Key}\" means nothing here. Expected: {string.Join(", ", keys)}.")
        : this;

    public ContentException Error(string problem, Exception? cause = null) => new($"{file}:{line}", problem, cause);

    private ContentNode Expect(JsonValueKind kind, string description) => Kind == kind ? this : throw Unexpected(description);

    private ContentException Unexpected(string description) =>
        Error(Key == "" ? $"expected {description}." : $"\"{Key}\" must be {description}.");

    /// <summary>Counts lines while the reader moves on.</summary>
    private ref struct Cursor(string file, ReadOnlySpan<byte> json)
    {
        private readonly ReadOnlySpan<byte> json = json;
        private int offset;
        private int line = 1;

        public ContentNode ReadValue(ref Utf8JsonReader reader, string key)
        {
            line += json[offset..(int)reader.TokenStartIndex].Count((byte)'\n');
            offset = (int)reader.TokenStartIndex;
            var node = new ContentNode(file, line, key);
            (node.Kind, node.text) = reader.TokenType switch
            {
                JsonTokenType.StartObject => (JsonValueKind.Object, ""),
                JsonTokenType.StartArray => (JsonValueKind.Array, ""),
                JsonTokenType.String => (JsonValueKind.String, reader.GetString()!),
                JsonTokenType.Number => (JsonValueKind.Number, Encoding.ASCII.GetString(reader.ValueSpan)),
                JsonTokenType.True => (JsonValueKind.True, ""),
                JsonTokenType.False => (JsonValueKind.False, ""),
                _ => (JsonValueKind.Null, ""),
            };

            // A nested ReadValue consumes its own closing token, so an EndArray seen here ends
            // this list.
            while (node.Kind == JsonValueKind.Array && reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                node.children.Add(ReadValue(ref reader, ""));

            while (node.Kind == JsonValueKind.Object && reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                // The name must be taken before the next Read moves on to the value. A name
                // written twice gives two members, of which the indexer finds the first.
                var name = reader.GetString()!;
                reader.Read();
                node.children.Add(ReadValue(ref reader, name));
            }

            return node;
        }
    }
}
