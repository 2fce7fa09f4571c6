namespace Corvane.Testing;

/// <summary>The checkout that the tests were built in.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    /// <summary>The sample's content folder.</summary>
    public static string Content => Path.Combine(Root, "content");

    private static string FindRoot(DirectoryInfo? folder) => folder switch
    {
        null => throw new DirectoryNotFoundException("The tests run outside their checkout."),
        _ when File.Exists(Path.Combine(folder.FullName, "Corvane.slnx")) => folder.FullName,
        _ => FindRoot(folder.Parent),
    };
}
