namespace Corvane.Testing;

/// <summary>A few kilobytes of templates that make millions of objects: Bomb0 to Bomb6 each hold ten of the next.</summary>
public static class TemplateBomb
{
    /// <summary>Files for a content folder, under "res/" and an asset path: Bomb0 makes 11,111,111 objects.</summary>
    public static IEnumerable<(string Path, string Text)> Files(string assetPath)
    {
        for (var level = 0; level < 7; level++)
        {
            var next = $$"""{ "template": "{{assetPath}}/Bomb{{level + 1}}" }""";
            var children = string.Join(", ", Enumerable.Repeat(next, 10));
            yield return ($"res/{assetPath}/Bomb{level}.template.json", $$"""{ "children": [{{children}}] }""");
        }

        yield return ($"res/{assetPath}/Bomb7.template.json", "{}");
    }
}
