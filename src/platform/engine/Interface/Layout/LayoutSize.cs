namespace Corvane.Engine.UI;

/// <summary>What an object asks of a layout along one axis.</summary>
/// <param name="Minimum">The least length that it can do with.</param>
/// <param name="Preferred">The length that it would like.</param>
/// <param name="Flexible">Its share of the room that is left over.</param>
internal readonly record struct LayoutSize(float Minimum, float Preferred, float Flexible);
