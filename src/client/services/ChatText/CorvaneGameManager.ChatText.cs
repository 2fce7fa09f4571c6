using System.Globalization;
using System.Text.RegularExpressions;
using Corvane.Engine.UI;

namespace Corvane.Client;

public sealed partial class CorvaneGameManager
{
    private Dictionary<string, EmojiInfo>? emojiIndexDict;
    private string[]? allFilterWorld;

    /// <summary>Runs of white space and ASCII punctuation.</summary>
    [GeneratedRegex(@"[\s!-/:-@\[-`{-~]+")]
    private static partial Regex WordSeparators { get; }

    /// <summary>The atlas cell of each emoji code. The table is read once; the rows before a malformed one stay.</summary>
    public Dictionary<string, EmojiInfo> GetEmojiIndexDict()
    {
        if (emojiIndexDict is not null)
            return emojiIndexDict;

        emojiIndexDict = [];
        var table = LoadAsset<TextAsset>("Texture/Emoji/Output", "emoji")
            ?? throw new FileNotFoundException("There is no emoji table.");
        foreach (var line in table.Text.Split('\n').Skip(1).Where(line => line.Length > 0))
        {
            if (line.Split('\t') is not [var code, _, _, var x, var y, var size, ..]
                || !emojiIndexDict.TryAdd(code, new EmojiInfo(Number(x), Number(y), Number(size))))
            {
                throw new FormatException($"This row of the emoji table lacks columns or repeats a code: {line}");
            }
        }

        return emojiIndexDict;

        static float Number(string column) => float.Parse(column, CultureInfo.InvariantCulture);
    }

    /// <summary>Makes the raw image on an object, whose texture is the emoji atlas, show the emoji of that number.</summary>
    public void SetEmojiUV(SceneObject go, int name)
    {
        if (go.GetComponent<RawImage>() is not { } image)
            LogService.LogError("########   no rawImage");
        else if (!GetEmojiIndexDict().TryGetValue($"[{name}]", out var cell))
            LogService.LogError("########   no frame data");
        else
            image.UVRectangle = new Rect(cell.x, cell.y, cell.size, cell.size);
    }

    /// <summary>Loads the list of sensitive words, whose entries end in CRLF.</summary>
    public void InitFilterWorld() => allFilterWorld = LoadAsset<TextAsset>("Text", "filter_words")?.Text.Split("\r\n");

    /// <summary>Whether the text holds a sensitive word. An entry with a space at either end matches whole words only.</summary>
    public bool ExeFilterWorld(string strSource)
    {
        var startTime = Time.SinceStartUp;
        EngineConsole.Info("startTime:::::" + startTime);

        var text = WordSeparators.Replace($" {strSource.ToLower(CultureInfo.CurrentCulture)} ", " ");
        var words = allFilterWorld ?? [];
        var hit = Array.FindIndex(words, word => word.Length > 0 && text.Contains(word, StringComparison.Ordinal));
        if (hit >= 0)
            EngineConsole.Info($"ExeFilterWorld::::str:::::{words[hit]}:::Index::{hit + 1}");

        var endTime = Time.SinceStartUp;
        EngineConsole.Info($"endTime:::::{endTime}:::abs(offset time):::{endTime - startTime}::newstr::{text}");
        return hit >= 0;
    }

    /// <summary>Masking is not offered: the result is empty, and the answer false.</summary>
    public bool ExeFilterWorld(
        string content, out string new_result, int filter_deep, bool check_only, bool bTrim, string replace_str)
    {
        new_result = "";
        return false;
    }
}
