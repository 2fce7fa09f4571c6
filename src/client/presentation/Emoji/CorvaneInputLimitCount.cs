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

    private static int CountedLength(string text) => text.Length - EmojiCodes.KnownIn(text).Sum(known => known.Code.Length - 1);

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
