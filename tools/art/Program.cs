/*
 * Finds the artwork classes by reflection, runs those named, or all when no name follows the
 * content folder, and writes their files beneath it.
 */
using Corvane.Art.Tool;

var all = typeof(IArtwork).Assembly.GetTypes().Where(type => type.IsClass && type.IsAssignableTo(typeof(IArtwork))).ToList();
var names = args.Skip(1).ToList();
// The length is tested first because args[0] would throw on an empty array.
if (args.Length == 0 || !Directory.Exists(args[0]) || names.Except(all.Select(type => type.Name)).Any())
{
    Console.Error.WriteLine("Usage: dotnet run --project tools/art -- CONTENT [ARTWORK...]");
    Console.Error.WriteLine($"Artworks: {string.Join(", ", all.Select(type => type.Name).Order())}");
    return 2;
}

foreach (var type in all.Where(type => names.Count == 0 || names.Contains(type.Name)))
{
    // Creating an artwork this way requires a public constructor without parameters.
    foreach (var (path, bytes) in ((IArtwork)Activator.CreateInstance(type)!).Make())
    {
        var file = Path.Combine(args[0], path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        Console.WriteLine($"{file} ({bytes.Length:N0} bytes)");
    }
}

return 0;
