using System.Globalization;
using System.Runtime.CompilerServices;

namespace Corvane.Engine;

/// <summary>Checks for setters of counts that memory is taken for: one mistaken number must not take it all.</summary>
public static class Counts
{
    public static int Check(int value, int most, [CallerMemberName] string name = "") =>
        value >= 0 && value <= most
            ? value
            : throw new ArgumentException(
                string.Create(CultureInfo.InvariantCulture, $"{name} must be from 0 to {most}, not {value}."));
}
