/*
 * Packs a content folder behind a progress bar that runs from 0 to 1, then writes the result out;
 * the type catalog is filled first, as ClientRun does before it refreshes its package.
 */
using Corvane.Packer;
using Spectre.Console;

namespace Corvane.App;

/// <summary>The "pack" command.</summary>
internal static class Packing
{
    public static void Run(string contentFolder, string outputFolder)
    {
        TypeCatalog.Use(Composition.Assemblies);
        var content = AnsiConsole.Progress().AutoClear(true).Start(bars =>
        {
            var bar = bars.AddTask("Packing", maxValue: 1);
            return new PackedContent(contentFolder, done => bar.Value = done);
        });
        content.WriteResourceRoot(outputFolder);
        Console.WriteLine($"Packed {contentFolder} into {outputFolder}.");
    }
}
