/*
 * Holds docs/architecture.md against the repository by turning both into sets and comparing them
 * in both directions. For the diagram, ArrowsOf reads the mermaid text and ProjectReferences the
 * project files with their imports, and both give strings such as "app --> client". For the
 * namespaces, NamedNamespaces reads the page's table, while NamespaceOf and AssemblyOf find the
 * pair for each source file. What one side has and the other lacks is listed in the message of the
 * failed test.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Corvane.App.Tests;

/// <summary>docs/architecture.md against the tree: its diagram against the projects, its namespaces against the code.</summary>
public sealed partial class ArchitecturePageTests
{
    private const string Page = "docs/architecture.md";

    /// <summary>
    /// The searches in this text expect plain \n line ends; with \r\n neither the diagram nor the
    /// section on namespaces would be found.
    /// </summary>
    private static readonly string PageText = File.ReadAllText(Path.Combine(Repository.Root, Page));

    /// <summary>
    /// In the second case c ends two arrows and begins a third. In the third case the lines for the
    /// subgraph, the lone node and the end give no arrow.
    /// </summary>
    [Theory]
    [InlineData("a --> b", "a --> b")]
    [InlineData("a & b --> c[\"the c\"] --> d", "a --> c, b --> c, c --> d")]
    [InlineData("subgraph s [\"s\"]\n  a -.-> b & c\n  d\nend", "a -.-> b, a -.-> c")]
    public void The_diagram_is_read_as_one_arrow_for_each_pair(string diagram, string arrows) =>
        Assert.Equal(arrows, string.Join(", ", ArrowsOf(diagram).Order(StringComparer.Ordinal)));

    [Fact]
    public void The_diagram_draws_each_project_reference_of_src_and_no_other()
    {
        // The two sides are compared as text, so a node's id in the diagram must be the name of
        // the project's folder.
        var drawn = ArrowsOf(Diagram()).ToHashSet();
        var references = ProjectReferences().ToHashSet();

        var missing = references.Except(drawn).Order(StringComparer.Ordinal).ToList();
        var extra = drawn.Except(references).Order(StringComparer.Ordinal).ToList();
        // A reference known to exist guards against an empty comparison: if reading the projects
        // found nothing, an empty diagram would pass.
        Assert.Contains("app --> client", references);
        Assert.True(
            missing.Count == 0 && extra.Count == 0,
            $"The diagram of {Page} lacks [{string.Join(", ", missing)}] and draws [{string.Join(", ", extra)}], " +
            "which no project has. A --> B: A references B; A -.-> B: A runs B as an analyzer.");
    }

    [Fact]
    public void Each_file_is_in_its_assemblys_namespace_or_one_that_the_page_names_for_it()
    {
        var named = NamedNamespaces().ToHashSet();
        // A file in which no namespace is found is left out of both comparisons.
        var declared = SourceFiles.CSharp
            .Select(path => (Path: SourceFiles.Relative(path), Assembly: AssemblyOf(path), Namespace: NamespaceOf(path)))
            .Where(file => file.Namespace is not null)
            .ToList();

        // A file is a stray if its namespace differs from its assembly's name and the page does
        // not list that very pair.
        var strays = declared
            .Where(file => file.Namespace != file.Assembly && !named.Contains((file.Namespace!, file.Assembly)))
            .Select(file => $"{file.Path}: {file.Namespace} in {file.Assembly}");
        // The other direction: a pair in the table that no file bears out is stale and is reported
        // too.
        var unused = named.Where(pair => !declared.Exists(file => (file.Namespace, file.Assembly) == pair))
            .Select(pair => $"{pair.Namespace} in {pair.Assembly}");
        Assert.Contains(("Strataforge", "Corvane.Voxel"), named);
        var faults = strays.Concat(unused.Select(pair => $"{Page} names {pair}, which no file declares")).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static string Diagram() => DiagramBlock().Match(PageText) is { Success: true } block
        ? block.Groups[1].Value
        : throw new InvalidDataException($"{Page} has no mermaid diagram.");

    /// <summary>Each arrow of a flowchart, as "from --> to" or "from -.-> to"; "a &amp; b --> c" is two.</summary>
    private static IEnumerable<string> ArrowsOf(string diagram)
    {
        foreach (var line in diagram.Split('\n').Select(line => line.Trim()))
        {
            // Split keeps the arrows because the pattern captures them, so nodes are at even
            // places and arrows at odd ones. "a & b --> c --> d" becomes "a & b", "-->", "c",
            // "-->", "d": at 1 gives a and b to c, at 3 gives c to d. A line without an arrow is a
            // single part, and the loop does not run.
            var parts = Arrow().Split(line);
            for (var at = 1; at + 1 < parts.Length; at += 2)
            {
                foreach (var from in NodesOf(parts[at - 1]))
                {
                    foreach (var to in NodesOf(parts[at + 1]))
                        yield return $"{from} {parts[at]} {to}";
                }
            }
        }
    }

    /// <summary>
    /// The id is the run of word characters at the start, so a label in brackets falls away: c["the
    /// c"] gives c.
    /// </summary>
    private static IEnumerable<string> NodesOf(string part) =>
        part.Split('&').Select(node => NodeId().Match(node.Trim()).Value);

    /// <summary>
    /// The references of each project under src, named by the projects' folders: those that it gives, and those of the
    /// files that it imports.
    /// </summary>
    private static IEnumerable<string> ProjectReferences()
    {
        var projects = SourceFiles.Projects("src").ToList();
        foreach (var project in projects)
        {
            foreach (var (reference, isAnalyzer) in ReferencesIn(project, Path.GetDirectoryName(project)!))
            {
                // A reference that leads outside the projects of src, or whose path was resolved
                // wrongly, fails here and does not become an odd arrow.
                Assert.Contains(reference, projects);
                yield return $"{FolderName(project)} {(isAnalyzer ? "-.->" : "-->")} {FolderName(reference)}";
            }
        }
    }

    // As MSBuild reads them: an import's path is relative to the file that makes it, a reference's to the project.
    private static IEnumerable<(string Path, bool IsAnalyzer)> ReferencesIn(string file, string projectFolder)
    {
        // The elements are looked up without an XML namespace, so this reads project files that
        // declare none.
        var xml = XDocument.Load(file).Root!;
        foreach (var reference in xml.Descendants("ProjectReference"))
        {
            var path = Resolve(reference.Attribute("Include")!.Value, projectFolder);
            yield return (path, reference.Attribute("OutputItemType")?.Value == "Analyzer");
        }

        foreach (var import in xml.Descendants("Import"))
        {
            // The import is resolved from the file at hand, but projectFolder is passed on
            // unchanged. If src/app/App.csproj imports build/Common.props, a reference there to
            // ../client/Client.csproj means src/client/Client.csproj.
            var path = Resolve(import.Attribute("Project")!.Value, Path.GetDirectoryName(file)!);
            // Imports from outside the repository are not followed, nor are paths at which no file
            // exists, such as those with a property that Resolve does not replace.
            if (path.StartsWith(Repository.Root, StringComparison.Ordinal) && File.Exists(path))
            {
                foreach (var reference in ReferencesIn(path, projectFolder))
                    yield return reference;
            }
        }
    }

    /// <summary>
    /// The property $(Repository) is replaced by the root with a slash, so "$(Repository)src/a" is
    /// absolute and the folder plays no part. Other paths start from the folder, and GetFullPath
    /// removes their "..", so equal files give equal strings.
    /// </summary>
    private static string Resolve(string path, string folder) =>
        Path.GetFullPath(path.Replace("$(Repository)", Repository.Root + "/"), folder);

    private static string FolderName(string project) => Path.GetFileName(Path.GetDirectoryName(project))!;

    /// <summary>The page's table of namespaces: each namespace of a row's first column, in each assembly of its second.</summary>
    private static IEnumerable<(string Namespace, string Assembly)> NamedNamespaces()
    {
        var start = PageText.IndexOf("\n## Namespaces\n", StringComparison.Ordinal);
        if (start < 0)
            throw new InvalidDataException($"{Page} has no section \"Namespaces\".");

        // Starts at the heading itself, skips it and stops at the next heading of the same level;
        // deeper headings such as "### " do not end the section.
        var section = PageText[(start + 1)..].Split('\n').Skip(1).TakeWhile(line => !line.StartsWith("## "));
        foreach (var row in section.Where(line => line.StartsWith('|')))
        {
            // A row begins with a bar, so the cell before it is empty and the columns are cells 1
            // and 2. "| `A`, `B` | `C` |" gives (A, C) and (B, C); a row without names in
            // backquotes gives nothing.
            var cells = row.Split('|');
            foreach (var space in Quoted().Matches(cells[1]).Select(match => match.Groups[1].Value))
            {
                foreach (var assembly in Quoted().Matches(cells[2]).Select(match => match.Groups[1].Value))
                    yield return (space, assembly);
            }
        }
    }

    /// <summary>The assembly of a file: that of the nearest project above it.</summary>
    private static string AssemblyOf(string path)
    {
        // Climbs from the file's folder to the root. A folder counts if it holds exactly one
        // project, and the project's file name is taken as the name of the assembly.
        for (var folder = Path.GetDirectoryName(path); folder is not null; folder = Path.GetDirectoryName(folder))
        {
            if (Directory.GetFiles(folder, "*.csproj") is [var project])
                return Path.GetFileNameWithoutExtension(project);
        }

        throw new InvalidDataException($"{path} belongs to no project.");
    }

    /// <summary>
    /// Takes the first line that matches and gives null if there is none. The pattern wants the
    /// keyword at the start of the line and a semicolon, so a namespace with braces is not found.
    /// </summary>
    private static string? NamespaceOf(string path) =>
        File.ReadLines(path).Select(line => Namespace().Match(line)).FirstOrDefault(match => match.Success)?.Groups[1].Value;

    /// <summary>
    /// Singleline lets the dot cross line breaks, and the lazy star stops at the first closing
    /// fence, so the match is the page's first diagram.
    /// </summary>
    [GeneratedRegex(@"```mermaid\n(.*?)```", RegexOptions.Singleline)]
    private static partial Regex DiagramBlock();

    /// <summary>
    /// The group must stay a capturing one, or Split would drop the arrows that ArrowsOf reads. The
    /// spaces around an arrow are part of the match and fall away.
    /// </summary>
    [GeneratedRegex(@"\s*(-->|-\.->)\s*")]
    private static partial Regex Arrow();

    [GeneratedRegex(@"^\w+")]
    private static partial Regex NodeId();

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Quoted();

    [GeneratedRegex(@"^namespace ([\w.]+);")]
    private static partial Regex Namespace();
}
