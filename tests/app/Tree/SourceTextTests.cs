using System.Text;

namespace Corvane.App.Tests;

/// <summary>What .editorconfig asks of the text of a C# file beyond its layout, which the build checks.</summary>
public sealed class SourceTextTests
{
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    [Theory]
    [InlineData("namespace A;\n", "")]
    [InlineData("\uFEFFnamespace A;\n", "1: a byte-order mark")]
    [InlineData("namespace A;\n\npublic class B;", "3: no line break at the end")]
    public void A_fault_is_named_with_its_line(string text, string faults) =>
        Assert.Equal(faults, string.Join("; ", Faults(Encoding.UTF8.GetBytes(text))));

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

        var lines = Encoding.UTF8.GetString(file).Split('\n');
        if (lines[^1].Length > 0)
            yield return $"{lines.Length}: no line break at the end";
    }
}
