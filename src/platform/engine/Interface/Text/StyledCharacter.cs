using System.Text;

namespace Corvane.Engine.UI;

/// <summary>A character that shows, with its place in the text as written.</summary>
internal readonly record struct StyledCharacter(Rune Rune, int SourceIndex, TextStyle Style)
{
    public bool IsLineFeed => Rune.Value == '\n';

    /// <summary>White space at which a line may break; a no-break space is none.</summary>
    public bool IsSpace => Rune.Value != '\u00A0' && Rune.IsWhiteSpace(Rune);
}
