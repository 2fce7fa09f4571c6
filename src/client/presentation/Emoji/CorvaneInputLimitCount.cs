using System.Text.RegularExpressions;
using Corvane.Engine.UI;

namespace Corvane.Client;

/// <summary>Limits the length of the input field on its object, counting each known emoji code as one character.</summary>
public sealed class CorvaneInputLimitCount : Component
{
    /// <summary>0 or less for no limit.</summary>
    public int LimitCount;

    private InputField? inputField;

    protected override void OnFirstFrame()
    {
        inputField = SceneObject.RequireComponent<InputField>();
        inputField.ValueChanged.Add(Limit);
    }

    private static string WordScrambler(Match match) => EmojiCodes.CellOf(match) is null ? match.Value : "X";

    private static int CountedLength(string text) => EmojiCodes.Pattern.Replace(text, WordScrambler).Length;

    private void Limit(string inputInfo)
    {
        if (LimitCount <= 0)
            return;

        // A cut may split a code, whose rest then counts character by character.
        while (CountedLength(inputInfo) - LimitCount is var excess and > 0)
            inputInfo = inputInfo[..WholeCharacters.Cut(inputInfo, inputInfo.Length - excess)];
        inputField!.SetQuietly(inputInfo);
    }
}
