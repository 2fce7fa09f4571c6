namespace Corvane.Engine.UI;

/// <summary>A control for typing a line of text, with a caret, a selection and the clipboard.</summary>
[ScriptType("Engine.UI", AllMembers = true)]
public sealed partial class InputField : Control, IDragReceiver
{
    private const double BlinkPeriod = 1;

    private string value = "";
    private double lastCaretMove;

    // The Enter with which a script opens the field, and what was typed before it, are not meant for it.
    private int? frameOpenedByEnter;

    /// <summary>The text in the field. Changing it raises <see cref="ValueChanged"/>.</summary>
    public string Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetQuietly(value);
            if (this.value != before)
                ValueChanged.Raise(this.value);
        }
    }

    /// <summary>The longest text that the user can enter; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Shows the text. It is shifted within its parent, which should clip it, to keep the caret in view.</summary>
    public Text? Label { get; set; }

    /// <summary>The object that is active while the field is empty.</summary>
    public SceneObject? Placeholder { get; set; }

    /// <summary>A child of the label that is moved to the caret and blinks.</summary>
    public InterfaceRectangle? Caret { get; set; }

    /// <summary>A child of the label that is stretched over the selection.</summary>
    public InterfaceRectangle? Highlight { get; set; }

    /// <summary>Is asked about each character that is typed or pasted, and refuses it by answering false.</summary>
    [Transient]
    public Func<string, bool>? Validation { get; set; }

    public bool IsFocused => ReferenceEquals(EventSystem.Focused, this);

    public Listeners<string> ValueChanged { get; } = new();

    /// <summary>Raised with the text when the user presses Enter or leaves the field.</summary>
    public Listeners<string> EditEnded { get; } = new();

    /// <summary>Raised with true when the field takes the keyboard, and with false when it gives it up.</summary>
    public Listeners<bool> KeyboardActive { get; } = new();

    /// <summary>Sets the text without telling the listeners.</summary>
    public void SetQuietly(string? text)
    {
        value = text ?? "";
        Label?.Value = value;
        if (Placeholder != null)
            Placeholder.SetActive(value.Length == 0);
        Select(SelectionAnchor, CaretIndex);
    }

    /// <summary>Gives the field the keyboard, with the caret at the end of the text.</summary>
    public void Activate()
    {
        if (IsFocused || !Interactive || !IsInEffect)
            return;

        EventSystem.Focused?.Deactivate();
        EventSystem.Focused = this;
        frameOpenedByEnter = Input.WasKeyPressed(Key.Enter) ? Time.Frame : null;
        Select(value.Length, value.Length);
        KeyboardActive.Raise(true);
    }

    /// <summary>Ends the edit.</summary>
    public void Deactivate()
    {
        if (!IsFocused)
            return;

        EventSystem.Focused = null;
        ShowCaret();
        KeyboardActive.Raise(false);
        EditEnded.Raise(value);
    }

    void IDragReceiver.OnDrag(PointerEvent eventData)
    {
        if (IsFocused)
            Select(SelectionAnchor, IndexAt(eventData));
    }

    protected override void OnPressed(PointerEvent pointer)
    {
        var extend = IsFocused && Input.IsShiftHeld;
        Activate();
        MoveCaret(IndexAt(pointer), extend);
    }

    protected override void OnEnabled()
    {
        Label?.Wrap = false;
        SetQuietly(value);
        ShowCaret();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Deactivate();
    }

    protected override void OnDestroyed()
    {
        ValueChanged.Clear();
        EditEnded.Clear();
        KeyboardActive.Clear();
        Validation = null;
    }

    protected override void OnFrame()
    {
        if (!Interactive)
            Deactivate();
        ReadKeyboard();
    }

    protected override void OnAfterFrame()
    {
        base.OnAfterFrame();
        if (IsFocused)
            ShowCaret();
    }

    private static void Stretch(InterfaceRectangle? mark, bool shown, float left, float? width = null)
    {
        if (mark == null)
            return;

        mark.SceneObject.SetActive(shown);
        mark.SetSpan(Axis.Horizontal, left, width ?? mark.Size.X);
    }

    private float OffsetOf(int index) => Label!.Generator.CaretAt(Label.LaidOutIndex(index)) - Label.Rectangle.Rect.X;

    private int IndexAt(PointerEvent pointer)
    {
        if (Label == null)
            return value.Length;

        var offset = pointer.PositionIn(Label.Rectangle).X - Label.Rectangle.Rect.X;
        var index = 0;
        while (index < value.Length && offset > (OffsetOf(index) + OffsetOf(NextStop(index))) / 2)
            index = NextStop(index);
        return index;
    }

    private void ShowCaret()
    {
        if (Label == null)
            return;

        var (caret, anchor) = IsFocused ? (OffsetOf(CaretIndex), OffsetOf(SelectionAnchor)) : (0, 0);
        var isLit = (Time.UnscaledElapsed - lastCaretMove) % BlinkPeriod < BlinkPeriod / 2;
        Stretch(Caret, IsFocused && isLit, caret);
        Stretch(Highlight, caret != anchor, Math.Min(caret, anchor), Math.Abs(caret - anchor));

        var box = Label.Rectangle;
        var room = Math.Max(box.Size.X - (Caret?.Size.X ?? 0), 0);
        var shift = Math.Clamp(Math.Max(box.AnchoredPosition.X, room - Label.PreferredWidth), -caret, room - caret);
        box.AnchoredPosition = box.AnchoredPosition with { X = Math.Min(shift, 0) };
    }
}
