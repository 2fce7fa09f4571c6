/*
 * Draws white shapes on a sheet and writes, for each, a small JSON file that names the texture and
 * the rectangle to cut from it. Make runs MakeSheet twice over the same Sprites list: once for
 * every shape, and once for those in ConsoleSprites, which keep the same places on their own
 * sheet.
 */
using System.Text;
using Corvane.Engine;

namespace Corvane.Art.Tool;

/// <summary>The white shapes and icons of the interface, at twice their size, on one sheet.</summary>
internal sealed class InterfaceSprites : IArtwork
{
    private const int Side = 512;
    private const string White = "#fff";

    /// <summary>
    /// X and Y give the top left corner of a shape's square, and each drawing counts from that
    /// corner. The squares must not overlap, or one sprite would show parts of another.
    /// </summary>
    private static readonly (string Name, int X, int Y, int Size, int Border, Action<Sheet> Draw)[] Sprites =
    [
        ("Disc", 16, 16, 224, 0, sheet => sheet.Disc(White, 112, 112, 110)),
        ("Ring", 272, 16, 224, 0, sheet => sheet.Stroke(White, 5, "M5 112a107 107 0 0 0 214 0a107 107 0 0 0-214 0")),
        ("Shadow", 16, 272, 192, 92, sheet => sheet.Box(White, 48, 48, 96, 32, blur: 16)),
        ("Rounded", 240, 272, 64, 24, sheet => sheet.Box(White, 0, 0, 64, 24)),
        ("Bars", 336, 272, 48, 0, sheet => sheet.Stroke(White, 4, "M8 12H40M8 24H40M8 36H40")),
        ("Cross", 416, 272, 48, 0, sheet => sheet.Stroke(White, 4.5f, "M13 13L35 35M35 13L13 35")),
        ("Tick", 336, 352, 48, 0, sheet => sheet.Stroke(White, 6, "M11 25L20 34L37 15")),
        ("Up", 240, 368, 64, 0, sheet => sheet.Stroke(White, 8, "M10 42L32 20L54 42")),
    ];

    // The debug console must not depend on resources that an update can replace, so it has a sheet of its own.
    private static readonly string[] ConsoleSprites = ["Shadow", "Rounded", "Cross", "Tick"];

    public IEnumerable<(string, byte[])> Make() =>
    [
        .. MakeSheet("res/UI/Sprites", "UI/Sprites/Sheet", _ => true),
        .. MakeSheet("builtin/DebugConsole/Sprites", "builtin:DebugConsole/Sprites/Sheet", ConsoleSprites.Contains),
    ];

    private static IEnumerable<(string, byte[])> MakeSheet(string folder, string texture, Func<string, bool> isWanted)
    {
        using var sheet = new Sheet(Side, Side);
        foreach (var (name, x, y, size, border, draw) in Sprites.Where(sprite => isWanted(sprite.Name)))
        {
            sheet.MoveTo(x, y);
            draw(sheet);
            var borders = border > 0 ? $", \"Border\": [{border}, {border}, {border}, {border}]" : "";
            // Rect counts from the bottom of the sheet, so Y is turned over: Rounded, at 272 with
            // size 64, gets 512 - 272 - 64 = 176.
            var json = $"{{ \"Texture\": \"{texture}\", \"Rect\": [{x}, {Side - y - size}, {size}, {size}]{borders} }}\n";
            yield return ($"{folder}/{name}.sprite.json", Encoding.UTF8.GetBytes(json));
        }

        // The picture must come last, as it is complete only when the loop has drawn every wanted
        // shape.
        yield return ($"{folder}/Sheet.png", sheet.EncodePng(fringe: Color.White));
    }
}
