using Corvane.Engine.UI;

namespace Corvane.Client;

public sealed partial class GameUtil
{
    /// <summary>Loads the list of sensitive words; until then no check finds anything.</summary>
    public static void InitFilterWorld() => Game.InitFilterWorld();

    /// <summary>Whether the text holds a sensitive word.</summary>
    public static bool ExeFilterWorldCheckOnly(string content) => Game.ExeFilterWorld(content);

    /// <summary>Masking is not offered: the result is always empty.</summary>
    public static string ExeFilterWorld(
        string content, int filter_deep = 1, bool check_only = false, bool bTrim = false, string replace_str = "*") => "";

    /// <summary>Makes the raw image on an object, whose texture is the emoji atlas, show the emoji of that number.</summary>
    public static void SetEmojiUV(SceneObject go, int name) => Game.SetEmojiUV(go, name);

    /// <summary>Sets a text, shortened with "…" to what its rectangle shows.</summary>
    public static void SetTextWithEllipsis(Text textComponent, string value) => Ellipsis.FitRectangle(textComponent, value);

    /// <summary>Shortens a text that already says the value, with "…", until it fits its width in one line.</summary>
    public static void SetTextWithEllipsisPro(Text textComponent, string value) => Ellipsis.FitWidth(textComponent, value);

    /// <summary>
    /// Sets a text that has a content-size fitter, shortened with "..." to less than 705 units, its spaces non-breaking.
    /// </summary>
    public static void OptimizeTextWithEllipsis(Text textComponent, string value) => Ellipsis.FitLine(textComponent, value);
}
