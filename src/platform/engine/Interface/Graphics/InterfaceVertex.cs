namespace Corvane.Engine.UI;

/// <summary>
/// A corner of an interface quad. Without picture coordinates the quad shows its colour through the glyph texture;
/// with them it shows the picture: tinted, or, when it has glyph coordinates too, in the picture's own colours.
/// </summary>
public record struct InterfaceVertex(Vector3 Position, Color32 Color, Vector2 GlyphCoordinates, Vector2 PictureCoordinates);
