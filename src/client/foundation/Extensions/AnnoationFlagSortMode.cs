namespace Corvane.Foundation;

/// <summary>Whether the earlier or the later of two annotation marks wins.</summary>
public enum AnnoationFlagSortMode
{
    MoreFront,
    MoreBehind,
}
