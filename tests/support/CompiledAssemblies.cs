using System.Reflection;
using System.Runtime.Loader;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Corvane.Testing;

/// <summary>
/// Assemblies of the program that a test writes in C#, compiled as the build compiles the program's own: they carry the
/// engine's product. They load side by side, so that one may use another; everything else comes from the test's own.
/// </summary>
/// <remarks>A test project that compiles assemblies references the compiler itself; the others do without it.</remarks>
public sealed class CompiledAssemblies() : AssemblyLoadContext("compiled")
{
    private static readonly MetadataReference[] Platform =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(path => MetadataReference.CreateFromFile(path)),
    ];

    private static readonly CSharpCompilationOptions Options =
        new(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable);

    private static readonly string Product = typeof(Application).Assembly.GetCustomAttribute<AssemblyProductAttribute>()!.Product;

    private readonly Dictionary<string, (Assembly Assembly, MetadataReference Reference)> compiled = [];

    /// <summary>Compiles an assembly, with what these generators add to it, and loads it.</summary>
    /// <exception cref="InvalidOperationException">The source has mistakes; the message lists them.</exception>
    public Assembly Compile(string name, string source, params IIncrementalGenerator[] generators)
    {
        var program = CSharpCompilation.Create(
            name,
            [
                CSharpSyntaxTree.ParseText(source),
                CSharpSyntaxTree.ParseText($"[assembly: System.Reflection.AssemblyProduct(\"{Product}\")]"),
            ],
            [.. Platform, .. compiled.Values.Select(each => each.Reference)],
            Options);
        CSharpGeneratorDriver.Create([.. generators.Select(GeneratorExtensions.AsSourceGenerator)])
            .RunGeneratorsAndUpdateCompilation(program, out var generated, out _);

        using var image = new MemoryStream();
        var result = generated.Emit(image);
        if (!result.Success)
        {
            var mistakes = result.Diagnostics.Where(each => each.Severity == DiagnosticSeverity.Error);
            throw new InvalidOperationException($"{name} does not compile:\n{string.Join("\n", mistakes)}");
        }

        image.Position = 0;
        var assembly = LoadFromStream(image);
        compiled[name] = (assembly, MetadataReference.CreateFromImage(image.ToArray()));
        return assembly;
    }

    protected override Assembly? Load(AssemblyName assemblyName) =>
        compiled.GetValueOrDefault(assemblyName.Name!).Assembly;
}
