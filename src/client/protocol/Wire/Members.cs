/*
 * Sorts an enumeration's numbers once per type, so that gapless ones need two comparisons and
 * others a search.
 */
using System.Runtime.CompilerServices;

namespace Corvane.Protocol;

/// <summary>Tells the members of an enumeration from other numbers, faster than <c>Enum.IsDefined</c> does.</summary>
internal static class Members<T> where T : struct, Enum
{
    /// <summary>
    /// BitCast throws unless T is four bytes wide.
    /// </summary>
    private static readonly int[] Values = [.. Enum.GetValues<T>().Select(Unsafe.BitCast<T, int>).Order()];
    private static readonly int Least = Values[0];
    private static readonly int Greatest = Values[^1];
    /// <summary>
    /// Aliases count once: 0, 1, 1, 3 gives 3 &lt;= 3, a gap; long keeps the difference from
    /// overflowing.
    /// </summary>
    private static readonly bool HasGaps = Values.Distinct().Count() <= (long)Greatest - Least;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Contain(int value) => HasGaps ? Values.Contains(value) : value >= Least && value <= Greatest;
}
