/*
 * Builds the card's objects under one root in the constructor, and afterwards only changes texts,
 * colours and the bar. It keeps no time itself: RewardedAd calls ShowCountdown in each frame,
 * looks at IsDismissed, calls ShowReward once the time is up and disposes of the card at the end.
 * Pressing the button does not remove the card; only Dispose does, by destroying the root.
 */
using System.Numerics;
using Corvane.Engine.UI;

namespace Corvane.Host;

/// <summary>An advertisement on the screen: a card over all else, with a countdown and a button that closes it.</summary>
internal sealed class AdCard : IDisposable
{
    private const float BarWidth = 440;

    private static readonly Color Ink = new(0.11f, 0.14f, 0.2f);
    private static readonly Color Muted = new(0.45f, 0.5f, 0.58f);
    private static readonly Color Pale = new(0.88f, 0.9f, 0.93f);
    private static readonly Color Accent = new(0.98f, 0.72f, 0.2f);

    private readonly SceneObject root = new("Advertisement");
    private readonly Text countdown;
    private readonly Text hint;
    private readonly Image progress;
    private readonly Image button;
    private readonly Text buttonLabel;

    public AdCard()
    {
        root.KeepAcrossScenes();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = short.MaxValue;
        root.AddComponent<Scaler>().DesignSize = new Vector2(1280, 720);
        Add<Image>(canvas, "Backdrop", new Color(0.04f, 0.05f, 0.08f, 0.85f), Vector2.Zero).Rectangle.Fill();

        var card = Add<Image>(canvas, "Card", Color.White, new Vector2(520, 360));
        AddText(card, "Title", Muted, size: 20, y: 140).Value = "Advertisement";
        countdown = AddText(card, "Countdown", Ink, size: 80, y: 58);
        hint = AddText(card, "Hint", Ink, size: 22, y: -16);
        var bar = Add<Image>(card, "Bar", Pale, new Vector2(BarWidth, 8), y: -60);
        progress = Add<Image>(bar, "Progress", Accent, Vector2.Zero);
        // The bar fills its parent from here on, and moving its upper anchor then sets which share
        // of the parent it covers.
        progress.Rectangle.Fill();

        button = Add<Image>(card, "Close", Pale, new Vector2(200, 52), y: -122);
        // The same flag means skipping or closing, depending on whether the countdown was still
        // running when RewardedAd saw it. It is never reset, so a card serves one showing.
        button.SceneObject.AddComponent<Button>().Clicked.Add(_ => IsDismissed = true);
        buttonLabel = AddText(button, "Label", Ink, size: 22, y: 0);
    }

    public bool IsDismissed { get; private set; }

    public void ShowCountdown(double secondsLeft, double secondsInAll)
    {
        // Rounded up, so 4.2 seconds left show as 5, and 0 does not appear while time remains.
        Say($"{Math.Ceiling(secondsLeft)}", "Watch to the end for a reward.", "Skip");
        // The share that has passed: with 4 of 5 seconds left, 1 - 4/5 = 0.2 of the width. The
        // total must be above 0; the loop in RewardedAd does not start otherwise.
        progress.Rectangle.UpperAnchor = new Vector2((float)(1 - secondsLeft / secondsInAll), 1);
    }

    public void ShowReward()
    {
        Say("Thanks!", "You have earned your reward.", "Close");
        // The last countdown call still had some time left, so the bar stopped just short of its
        // end.
        progress.Rectangle.UpperAnchor = Vector2.One;
        button.Color = Accent;
    }

    public void Dispose() => root.Destroy();

    private static Text AddText(Component parent, string name, Color color, float size, float y)
    {
        // The box is half as high again as the type, so size 80 gets a height of 120. The text
        // ignores the pointer, so that a label does not take the click meant for its button.
        var text = Add<Text>(parent, name, color, new Vector2(BarWidth, 1.5f * size), y);
        (text.FontSize, text.Alignment, text.CatchesPointer) = (size, Alignment.Center, false);
        return text;
    }

    private static T Add<T>(Component parent, string name, Color color, Vector2 size, float y = 0) where T : Graphic, new()
    {
        var graphic = new SceneObject(name).AddComponent<T>();
        // The parent comes first, because the size and position set next are relative to it.
        graphic.Rectangle.SetParent(parent.Transform, keepWorldPose: false);
        (graphic.Color, graphic.Rectangle.SizeDelta, graphic.Rectangle.AnchoredPosition) = (color, size, new Vector2(0, y));
        return graphic;
    }

    private void Say(string large, string small, string action) =>
        (countdown.Value, hint.Value, buttonLabel.Value) = (large, small, action);
}
