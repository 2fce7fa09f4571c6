/*
 * Checks which lists ResourceList.Parse refuses and how it says so. A line holds a name, a digest
 * and a number, parted by bars, and a name cannot serve both as a file and as a folder of another.
 * Lines are judged in order, so the refusal names the first that clashes with earlier ones or is
 * malformed itself.
 */
namespace Corvane.Client.Tests;

public sealed class ResourceListTests
{
    private const string Digest = "|0123456789abcdef0123456789abcdef|1";

    [Theory]
    [InlineData("/a|aa|1\n\n/a/b|bb|2", 3)]
    [InlineData("/a/b|aa|1\r\n/c|cc|1\r\n/a|bb|2", 3)]
    [InlineData("/a/b/c|aa|1\n/a/b|bb|2\n/a|cc|3", 2)]
    [InlineData("/a/b|aa|1\n/a/c|bb|2\n/a/b/d|cc|3\n/a|dd|4", 3)]
    [InlineData("/a|aa|1\n/b|bb|x\n/a/b|cc|3", 2)]
    [InlineData("/a|aa|1\n/a/b|bb|2\n/c|cc|x", 2)]
    [InlineData("/a|aa|1\n/b|bb|2\n/a|cc|3", 3)]
    public void A_refused_list_names_the_first_line_that_cannot_stand_with_those_before_it(string list, int number)
    {
        var refusal = Assert.Throws<FormatException>(() => ResourceList.Parse(list));

        Assert.StartsWith($"Line {number} of the resource list ", refusal.Message);
        Assert.EndsWith($": {list.Split('\n')[number - 1].TrimEnd('\r')}", refusal.Message);
    }

    /// <summary>
    /// Lengths are in UTF-8 bytes: 60,000 times "/d" plus "/x.ab" is 120,005, and 128 times "é" is
    /// 256.
    /// </summary>
    [Theory]
    [InlineData("one name 60,000 folders deep", "names a file by 120005 bytes, more than a file system takes (4095)")]
    [InlineData("a name of 4096 bytes", "names a file by 4096 bytes, more than a file system takes (4095)")]
    [InlineData("a folder of 256 bytes", "names a folder or file by 256 bytes, more than a file system takes (255)")]
    [InlineData("a file of 128 letters", "names a folder or file by 256 bytes, more than a file system takes (255)")]
    public void A_name_that_no_file_system_takes_is_refused_by_its_bytes_and_shown_in_part(string name, string problem)
    {
        var list = $"/first{Digest}\n{Unsound(name)}{Digest}\n";

        var refusal = Assert.Throws<FormatException>(() => ResourceList.Parse(list));

        Assert.StartsWith($"Line 2 of the resource list {problem}: ", refusal.Message);
        // Even a name of 120,005 bytes must not swell the message.
        Assert.InRange(refusal.Message.Length, 0, 300);
    }

    [Fact]
    public void The_longest_name_and_the_longest_steps_that_a_file_system_takes_are_taken()
    {
        // 15 steps of 256 characters and one of 255 make 4095, the longest allowed; the name below
        // reaches 255 bytes with 127 * 2 + 1.
        var longest = string.Concat(Enumerable.Repeat("/" + new string('a', 255), 15)) + "/" + new string('b', 254);
        var letters = "/" + new string('é', 127) + "e";

        var entries = ResourceList.Parse($"{longest}{Digest}\n{letters}{Digest}\n");

        Assert.Equal(4095, longest.Length);
        Assert.Equal([longest, letters], entries.Keys);
    }

    private static string Unsound(string name) => name switch
    {
        "one name 60,000 folders deep" => string.Concat(Enumerable.Repeat("/d", 60_000)) + "/x.ab",
        "a name of 4096 bytes" => string.Concat(Enumerable.Repeat("/" + new string('a', 255), 16)),
        "a folder of 256 bytes" => $"/{new string('a', 256)}/x.ab",
        _ => "/" + new string('é', 128),
    };
}
