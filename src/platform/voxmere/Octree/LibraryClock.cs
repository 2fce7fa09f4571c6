namespace Corvane.Voxmere;

/// <summary>
/// The library's time. It moves on with every change, so a change is always later than any time read before it.
/// </summary>
internal static class LibraryClock
{
    public static uint Now { get; private set; } = 100;

    public static uint Tick() => checked(++Now);
}
