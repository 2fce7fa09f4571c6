/*
 * Pairs a code with a sentence for each way that loading or showing can fail; RewardedAd picks one
 * of the shared instances and passes it to its failure events.
 */
namespace Corvane.Host;

/// <summary>Why an advertisement could not be loaded or shown.</summary>
public sealed record AdError(int Code, string Message)
{
    public static AdError NotReady { get; } = new(1, "The advertisement is not ready.");

    public static AdError AnotherIsShowing { get; } = new(2, "Another advertisement is showing.");

    public static AdError NoFill { get; } = new(3, "There is no advertisement to load.");

    public static AdError CannotPlay { get; } = new(4, "The advertisement could not be played.");

    public override string ToString() => $"{Message} (code {Code})";
}
