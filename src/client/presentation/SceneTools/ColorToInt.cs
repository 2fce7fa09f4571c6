using System.Globalization;
using Corvane.Engine.UI;

namespace Corvane.Client;

/// <summary>A panel that packs the four numbers typed into it into one colour number.</summary>
public sealed class ColorToInt : Component
{
    public InputField r = null!;
    public InputField g = null!;
    public InputField b = null!;
    public InputField a = null!;
    public InputField outint = null!;
    public Button btn = null!;

    /// <summary>Shows the packed number, unless one of the four texts is no whole number.</summary>
    public void colorTointFun()
    {
        if (Read(r) is { } red && Read(g) is { } green && Read(b) is { } blue && Read(a) is { } alpha)
            outint.Value = GameUtil.FourByteToInt(red, green, blue, alpha).ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnFirstFrame() => btn.Clicked.Add(_ => colorTointFun());

    private static int? Read(InputField field) =>
        int.TryParse(field.Value, CultureInfo.InvariantCulture, out var number) ? number : null;
}
