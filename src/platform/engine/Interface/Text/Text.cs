namespace Corvane.Engine.UI;

/// <summary>A text in the interface. It understands the tags b, color and size unless <see cref="RichText"/> is off.</summary>
[ScriptType("Engine.UI", AllMembers = true)]
public class Text : Graphic, ILayoutSizes
{
    private readonly TextGenerator generator = new();

    /// <summary>What the text says.</summary>
    public string Value
    {
        get;
        set
        {
            if (Resize(ref field, value ?? ""))
                OnValueChanged();
        }
    } = "";

    /// <summary>Without a font nothing is drawn.</summary>
    public Font? Font { get; set => Resize(ref field, value); } = Font.Default;

    public float FontSize { get; set => Resize(ref field, Math.Max(Finite.Check(value), 1)); } = 20;

    public bool Bold { get; set => Resize(ref field, value); }

    public bool RichText
    {
        get;
        set
        {
            if (Resize(ref field, value))
                OnValueChanged();
        }
    } = true;

    public Alignment Alignment { get; set => Redraw(ref field, value); }

    /// <summary>The distance between lines as a multiple of the font's own.</summary>
    public float LineSpacing { get; set => Resize(ref field, Finite.Check(value)); } = 1;

    /// <summary>Whether a line that is wider than the rectangle goes on in the next.</summary>
    public bool Wrap { get; set => Resize(ref field, value); } = true;

    /// <summary>Whether lines that end below the rectangle are left out. The first line always shows.</summary>
    public bool Truncate { get; set => Redraw(ref field, value); } = true;

    /// <summary>The width that the text needs in order not to wrap.</summary>
    public float PreferredWidth => Generator.PreferredWidth;

    /// <summary>The height that the whole text needs at its present width.</summary>
    public float PreferredHeight => Generator.PreferredHeight;

    /// <summary>The settings with which the text is laid out in its rectangle as that is now.</summary>
    [ScriptHidden]
    public virtual GenerationSettings Settings => new(Font ?? Font.Default, FontSize, Rectangle.Rect)
    {
        Color = Color,
        Bold = Bold,
        RichText = RichText,
        Alignment = Alignment,
        LineSpacing = LineSpacing,
        Wrap = Wrap,
        Truncate = Truncate,
        PixelsPerUnit = Canvas?.ScaleFactor ?? 1,
    };

    /// <summary>The text as it is laid out now.</summary>
    [ScriptHidden]
    public TextGenerator Generator => generator.Populate(LaidOutText, Settings);

    /// <summary>What is laid out in place of <see cref="Value"/>.</summary>
    protected virtual string LaidOutText => Value;

    /// <summary>Where an index of <see cref="Value"/> lies in the text that is laid out.</summary>
    [ScriptHidden]
    public virtual int LaidOutIndex(int index) => index;

    /// <summary>How long the start of a text is that would show in this component; its length when all of it would.</summary>
    public int CountVisible(string value) =>
        new TextGenerator().Populate(value, Settings with { StartsPicture = null }).VisibleCount;

    LayoutSize ILayoutSizes.Along(Axis axis) => new(0, axis == Axis.Horizontal ? PreferredWidth : PreferredHeight, 0);

    /// <summary>Called when the text, or the way in which it is read, has changed.</summary>
    protected virtual void OnValueChanged()
    {
    }

    protected override void OnPopulateMesh(QuadBuffer toFill)
    {
        if (Font != null)
            toFill.Add(Generator.Vertices);
    }
}
