namespace Corvane.Engine.UI;

/// <summary>How a character looks. The size is that of the em, in interface units.</summary>
internal readonly record struct TextStyle(float Size, bool Bold, Color Color);
