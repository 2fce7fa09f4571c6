/*
 * Measures interface costs in two ways, with a fresh client for each case. Measure sets a scene
 * up, runs one pass of frames to warm up and a second to be timed, and reports time, allocation,
 * canvas rebuilds and overlay draws per case. Scroll instead drives a pooled list from one end to
 * the other and reports the cell objects it holds and the time per frame, to show whether they
 * grow with the number of rows.
 */
using System.Diagnostics;
using System.Numerics;
using Corvane.Client;
using Corvane.Engine;
using Corvane.Engine.UI;
using Corvane.Harness;

namespace Corvane.Benchmarks;

/// <summary>What a frame costs with a resting panel, with 200 moving name boards, and while pooled lists scroll.</summary>
public sealed class InterfaceFrames : IScenario
{
    private const int Frames = 5_000;

    /// <summary>
    /// One list serves all collections, so creating lists does not enter the bytes per frame.
    /// </summary>
    private readonly DrawList drawn = new();

    public void Run(TextWriter report)
    {
        Measure(report, "No interface", _ => null);
        Measure(report, "The sample's largest panel, at rest", client =>
        {
            client.Run("require('UI.Hud').show(true) require('Menu.Gallery').open()");
            return null;
        });
        Measure(report, "200 name boards over moving objects", HangBoards);

        foreach (var template in (string[])["RowList", "EmojiGrid"])
        {
            foreach (var rows in (int[])[100, 10_000])
                Scroll(report, template, rows);
        }
    }

    private static IEnumerable<Canvas> Canvases() =>
        Scenes.AllObjects().Select(each => each.GetComponent<Canvas>()).OfType<Canvas>();

    /// <summary>
    /// Hangs a board on each of 200 targets in a grid 20 wide: target 41 sits at x = 1, z = 2. They
    /// share a parent, so the returned action moves them all with a single rotation.
    /// </summary>
    private static Action HangBoards(ClientTest client)
    {
        var crowd = new SceneObject().Transform;
        foreach (var i in Enumerable.Range(0, 200))
        {
            var target = new SceneObject().Transform;
            (target.Parent, target.LocalPosition) = (crowd, new Vector3(i % 20, 0, i / 20));
            var board = ClientTest.Game.LoadAsset<Template>("UI", "NameBoard")!.Instantiate();
            board.FindComponentBelow<Text>()!.Value = $"玩家 {i} [1]";
            BillBoardApi.CreateBillBoard(target.SceneObject, board, Vector3.Up, 0);
        }

        return () => crowd.Rotate(Vector3.Up);
    }

    private static void Scroll(TextWriter report, string template, int rows)
    {
        using var client = new ClientTest();
        // The template decides which of the two list components exists, and the script fills
        // whichever it finds. The variable view is deliberately not local, so that Evaluate can
        // read it afterwards.
        client.Run($"""
            local Kit = require("UI.Kit")
            local object = Kit.create("Gallery/{template}", Kit.create("Screen"))
            local list, grid = object:GetComponent(CorvaneScrollView), object:GetComponent(UICircularScrollView)
            if list then
                list:Init(function(cell, index) Kit.caption(cell, "Row " .. index) return 36 end)
                list:ShowList({rows})
            else
                local function fill(cell) GameUtil.SetEmojiUV(Kit.find(cell, "Key/Picture"), 1) end
                GameUtil.SetUICircularScrollView(grid, fill, {rows}, 1)
            end
            view = object:GetComponent(Engine.UI.ScrollView)
            """);
        var view = client.Evaluate<ScrollView>("view");

        var (watch, frames) = (Stopwatch.StartNew(), 0);
        // Scrolls 37 units a frame until the normalized position has fallen to 0, with a small
        // tolerance for rounding.
        for (; view.NormalizedPosition.Y > 1e-6f; frames++)
        {
            view.Content!.AnchoredPosition += new Vector2(0, 37);
            client.Step();
        }

        // Covers the client's steps and the scrolling, but no collecting of draws, so it does not
        // compare directly with the figures from Measure.
        var micros = watch.Elapsed.TotalMicroseconds / frames;
        report.WriteLine($"{template} of {rows:N0}, end to end: {view.Content!.ChildCount} cell objects, {micros:F0} µs a frame");
    }

    /// <summary>
    /// The set-up returns what must move before each frame, or null when the scene is left at rest.
    /// </summary>
    private void Measure(TextWriter report, string title, Func<ClientTest, Action?> setUp)
    {
        using var client = new ClientTest();
        var move = setUp(client);
        RunFrames(client, move);

        // BuildCount is a running total, so the count before the timed pass is subtracted later.
        // Taking it before the clock and the allocation mark keeps the search for canvases out of
        // both.
        var builds = Canvases().Sum(canvas => canvas.BuildCount);
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        RunFrames(client, move);
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)Frames;
        var micros = Stopwatch.GetElapsedTime(start).TotalMicroseconds / Frames;

        builds = Canvases().Sum(canvas => canvas.BuildCount) - builds;
        // The pass ended by collecting the world, so the screen is collected again before its
        // draws are counted.
        Drawing.CollectScreen(drawn);
        report.WriteLine(
            $"{title}: {micros:F1} µs and {bytes:F1} bytes a frame, {builds} rebuilds, {drawn.Items.Length} overlay draws");
    }

    private void RunFrames(ClientTest client, Action? move)
    {
        for (var frame = 0; frame < Frames; frame++)
        {
            move?.Invoke();
            client.Step();
            Drawing.CollectScreen(drawn);
            Drawing.CollectWorld(drawn, Camera.RequireMain());
        }
    }
}
