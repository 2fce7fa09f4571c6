/*
 * Restarts the running sample nine times without an edit and nine times with one, and after each
 * restart times a package refresh alone. The client's RefreshPackage hook and the separate refresh
 * use the same folder and package, so the second figure can be set against the first.
 */
using System.Diagnostics;
using Corvane.App;
using Corvane.Engine;
using Corvane.Harness;
using Corvane.Packer;

namespace Corvane.Benchmarks;

/// <summary>
/// A restart of the sample that runs from its content folder, from the call to the Playground having come to life, with
/// and without an edit to one script: beside it, the packing alone.
/// </summary>
public sealed class RestartAfterEdit : IScenario
{
    private const int Rounds = 9;
    private const string Script = "Lua/World/Sounds.lua";

    public void Run(TextWriter report)
    {
        var content = new TestContent { ["Lua/Edits.lua"] = "return 0" };
        var (folder, package) = (content.Folder, Path.GetDirectoryName(content.Package)!);
        // Numbers the appended comments, so that no two edits are alike.
        var edits = 0;
        using var client = new ClientTest(
            content, options => options with { RefreshPackage = () => ApplicationPackage.Refresh(folder, package) },
            runsSample: true);
        client.StepUntil(() => Scenes.ActiveName == "Playground");

        report.WriteLine("| | restart | packing alone |\n|---|---|---|");
        foreach (var isEdited in new[] { false, true })
        {
            var rounds = Enumerable.Range(0, Rounds).Select(_ => Restart(isEdited)).ToList();
            // Each column has its own median, the fifth of nine, so the two may come from
            // different rounds.
            var restart = rounds.Select(round => round.Restart).Order().ElementAt(Rounds / 2);
            var packing = rounds.Select(round => round.Packing).Order().ElementAt(Rounds / 2);
            report.WriteLine(
                $"| {(isEdited ? "one script edited" : "nothing edited")} | {restart.TotalMilliseconds:F0} ms "
                + $"| {packing.TotalMilliseconds:F0} ms |");
        }

        (TimeSpan Restart, TimeSpan Packing) Restart(bool isEdited)
        {
            if (isEdited)
                File.AppendAllText(Path.Combine(folder, Script), $"\n-- edit {++edits}\n");
            var watch = Stopwatch.StartNew();
            client.Restart();
            // The scene's name alone would not show that the player's object exists.
            client.StepUntil(() =>
                Scenes.ActiveName == "Playground" && client.Evaluate<bool>("require('World.Player').object ~= nil"));
            var restart = watch.Elapsed;

            // The restart is over by now, so a second edit gives the refresh below a changed
            // script to pack again.
            if (isEdited)
                File.AppendAllText(Path.Combine(folder, Script), $"\n-- edit {++edits}\n");
            watch.Restart();
            ApplicationPackage.Refresh(folder, package);
            return (restart, watch.Elapsed);
        }
    }
}
