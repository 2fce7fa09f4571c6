/*
 * A sample colour value whose brightness is the mean of R, G and B without A, so Red gives a
 * third.
 */
namespace Corvane.Lua.Tests;

[ScriptType("Zoo", AllMembers = true, AsTable = true)]
public record struct Tint(float R, float G, float B, float A = 1)
{
    public static Tint Red => new(1, 0, 0);

    public readonly float Brightness => (R + G + B) / 3;

    public void Fade() => A = 0;
}
