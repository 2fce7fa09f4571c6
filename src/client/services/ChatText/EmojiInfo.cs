namespace Corvane.Client;

/// <summary>An emoji's square cell of the atlas: its bottom-left corner and its side, in texture coordinates.</summary>
public readonly record struct EmojiInfo(float x, float y, float size);
