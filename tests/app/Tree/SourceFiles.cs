namespace Corvane.App.Tests;

/// <summary>The C# files and the projects of the checkout, without what the build writes.</summary>
internal static class SourceFiles
{
    public static IEnumerable<string> CSharp => Under("", "*.cs");

    public static IEnumerable<string> Projects(string folder) => Under(folder, "*.csproj");

    /// <summary>A path as the checkout names it: from its root, with forward slashes.</summary>
    public static string Relative(string path) => Path.GetRelativePath(Repository.Root, path).Replace('\\', '/');

    private static IEnumerable<string> Under(string folder, string pattern) => Directory
        .EnumerateFiles(Path.Combine(Repository.Root, folder), pattern, SearchOption.AllDirectories)
        .Where(path => !Relative(path).StartsWith("artifacts/", StringComparison.Ordinal) && !Relative(path).StartsWith('.'))
        .Order(StringComparer.Ordinal);
}
