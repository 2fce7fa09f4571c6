/*
 * Holds the caret, the selection and the editing commands of the field. ReadKeyboard passes the
 * frame's keystrokes to Obey, which either moves the caret through Select or changes the text
 * through Insert and Replace. Every change of text here ends in the Value setter, which updates
 * the label and tells the listeners. Indices count UTF-16 units, and a single caret step can cover
 * several of them.
 */
using System.Globalization;
using System.Text;

namespace Corvane.Engine.UI;

public sealed partial class InputField
{
    /// <summary>The index in the text before which the caret stands.</summary>
    public int CaretIndex { get; private set; }

    /// <summary>The other end of the selection; the caret's index when nothing is selected.</summary>
    public int SelectionAnchor { get; private set; }

    public string SelectedText => value[SelectionStart..SelectionEnd];

    /// <summary>
    /// The caret may stand on either side of the anchor: with the anchor at 5 and the caret at 2,
    /// the selection is 2 to 5.
    /// </summary>
    private int SelectionStart => Math.Min(CaretIndex, SelectionAnchor);

    private int SelectionEnd => Math.Max(CaretIndex, SelectionAnchor);

    private bool HasSelection => CaretIndex != SelectionAnchor;

    /// <summary>Selects from one index of the text to another, where the caret then stands.</summary>
    public void Select(int anchor, int caret)
    {
        (SelectionAnchor, CaretIndex) = (WholeCharacters.Cut(value, anchor), WholeCharacters.Cut(value, caret));
        // Restarts the blinking, so that the caret is lit right after a move.
        lastCaretMove = Time.UnscaledElapsed;
    }

    /// <summary>Puts text in place of the selection, as typing it would.</summary>
    public void Insert(string text)
    {
        // Line breaks become spaces before the filter, which would otherwise drop them as control
        // characters and join the words around them.
        var accepted = string.Concat(text.ReplaceLineEndings(" ").EnumerateRunes().Where(Accepts));
        // The selected text is about to go, so its length counts as room: with a limit of 10, 8
        // characters present and 3 selected, 5 more fit.
        if (CharacterLimit > 0)
            accepted = accepted[..WholeCharacters.Cut(accepted, CharacterLimit - value.Length + SelectedText.Length)];
        if (accepted.Length > 0)
            Replace(SelectionStart, SelectionEnd, accepted);
    }

    private bool Accepts(Rune character) => !Rune.IsControl(character) && Validation?.Invoke(character.ToString()) != false;

    private void Replace(int start, int end, string text)
    {
        // The caret moves before the text is set, because the setter calls the listeners and they
        // should find it behind the new text.
        CaretIndex = SelectionAnchor = start + text.Length;
        Value = string.Concat(value.AsSpan(0, start), text, value.AsSpan(end));
    }

    private void MoveCaret(int index, bool extend) => Select(extend ? SelectionAnchor : index, index);

    private void ReadKeyboard()
    {
        // A listener may end the edit, or end it and begin the next.
        for (var i = 0; i < Input.Keystrokes.Count && IsFocused && frameOpenedByEnter != Time.Frame; i++)
            Obey(Input.Keystrokes[i]);
    }

    private void Obey(Keystroke stroke)
    {
        // Without Shift, Left and Right only collapse a selection to its near end and take no
        // further step.
        var (extend, collapse) = (stroke.WithShift, HasSelection && !stroke.WithShift);
        switch (stroke.Key)
        {
            case null:
                Insert(stroke.Text);
                break;
            case Key.Left:
                MoveCaret(collapse ? SelectionStart : PreviousStop(CaretIndex), extend);
                break;
            case Key.Right:
                MoveCaret(collapse ? SelectionEnd : NextStop(CaretIndex), extend);
                break;
            case Key.Home:
                MoveCaret(0, extend);
                break;
            case Key.End:
                MoveCaret(value.Length, extend);
                break;
            case Key.Backspace:
                // Without a selection SelectionEnd is the caret, so this removes the one stop
                // before it, and nothing at the start of the text.
                Replace(HasSelection ? SelectionStart : PreviousStop(CaretIndex), SelectionEnd, "");
                break;
            case Key.Delete:
                Replace(SelectionStart, HasSelection ? SelectionEnd : NextStop(CaretIndex), "");
                break;
            // Only a fresh press ends the edit; repeats of a key held since an earlier frame do
            // not.
            case Key.Enter or Key.Escape when Input.WasKeyPressed(stroke.Key.Value):
                Deactivate();
                break;
            case { } key when stroke.WithControl:
                ObeyShortcut(key);
                break;
        }
    }

    private void ObeyShortcut(Key key)
    {
        if (key == Key.A)
            Select(0, value.Length);
        // Copying with nothing selected leaves the clipboard as it was. Cutting copies here first,
        // before the text is removed below.
        if (key is Key.C or Key.X && HasSelection)
            Clipboard.Text = SelectedText;
        if (key == Key.X)
            Replace(SelectionStart, SelectionEnd, "");
        if (key == Key.V)
            Insert(Clipboard.Text);
    }

    /// <summary>The caret steps over whatever the user sees as one character.</summary>
    private int NextStop(int index)
    {
        var next = index;
        // Goes on while the label lays out both indices at the same place. At the end of the text
        // the element length is 0, so the index comes back unchanged.
        do
            next += StringInfo.GetNextTextElementLength(value.AsSpan(next));
        while (next < value.Length && Label != null && Label.LaidOutIndex(next) == Label.LaidOutIndex(index));
        return next;
    }

    private int PreviousStop(int index)
    {
        var previous = 0;
        // Stops can only be found going forward, so this walks from the start. With stops at 0, 1
        // and 3, the one before 3 is 1.
        for (var stop = 0; stop < index; stop = NextStop(stop))
            previous = stop;
        return previous;
    }
}
