/*
 * Checks C# files for three faults: a byte-order mark, a line past the limit in .editorconfig, and
 * a missing final line break. Faults takes raw bytes and yields texts that start with a line
 * number. Two theories feed it small made-up files, and the last test runs it over the checkout,
 * putting each path before its faults.
 */
using System.Text;

namespace Corvane.App.Tests;

/// <summary>What .editorconfig asks of the text of a C# file beyond its layout, which the build checks.</summary>
public sealed class SourceTextTests
{
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>The setting "max_line_length" of .editorconfig for C#: the most characters that a line may have.</summary>
    private static readonly int LongestLine = int.Parse(EditorConfig("*.cs", "max_line_length"));

    [Theory]
    [InlineData("namespace A;\n", "")]
    [InlineData("\uFEFFnamespace A;\n", "1: a byte-order mark")]
    [InlineData("namespace A;\n\npublic class B;", "3: no line break at the end")]
    public void A_fault_is_named_with_its_line(string text, string faults) =>
        Assert.Equal(faults, string.Join("; ", Faults(Encoding.UTF8.GetBytes(text))));

    [Theory]
    [InlineData("x", 0, false)]
    [InlineData("x", 1, true)]
    [InlineData("你", 0, false)]
    public void A_line_longer_than_the_setting_is_named_with_its_length(string character, int over, bool isFault)
    {
        // The "// " takes three characters, hence length - 3. The 你 row fills a line to the limit
        // with characters of three bytes each, so counting bytes would fail it.
        var length = LongestLine + over;
        var file = $"namespace A;\n// {string.Concat(Enumerable.Repeat(character, length - 3))}\n";

        Assert.Equal(isFault ? [$"2: {length} characters, past {LongestLine}"] : [], Faults(Encoding.UTF8.GetBytes(file)));
    }

    [Fact]
    public void No_file_of_the_checkout_has_a_fault()
    {
        var faults = SourceFiles.CSharp
            .SelectMany(path => Faults(File.ReadAllBytes(path)).Select(fault => $"{SourceFiles.Relative(path)}:{fault}"))
            .ToList();

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static IEnumerable<string> Faults(byte[] file)
    {
        if (file.AsSpan().StartsWith(ByteOrderMark))
            yield return "1: a byte-order mark";

        // Text that ends in a line break leaves an empty last element, which the final check
        // relies on; an empty file passes too.
        var lines = Encoding.UTF8.GetString(file).Split('\n');
        foreach (var (line, number) in lines.Select((line, index) => (line, index + 1)))
        {
            if (line.EnumerateRunes().Count() is var length && length > LongestLine)
                yield return $"{number}: {length} characters, past {LongestLine}";
        }

        if (lines[^1].Length > 0)
            yield return $"{lines.Length}: no line break at the end";
    }

    /// <summary>
    /// Reads from the section's header to the next one. Single throws when the setting is absent or
    /// given twice there.
    /// </summary>
    private static string EditorConfig(string section, string name) => File
        .ReadLines(Path.Combine(Repository.Root, ".editorconfig"))
        .SkipWhile(line => line != $"[{section}]")
        .Skip(1)
        .TakeWhile(line => !line.StartsWith('['))
        .Select(line => line.Split('=', 2, StringSplitOptions.TrimEntries))
        .Single(setting => setting[0] == name)[1];
}
