using Corvane.Engine.UI;

namespace Corvane.Client;

/// <summary>Makes its object grow when it is clicked, until it is reset or enabled again.</summary>
[ScriptType(AllMembers = true)]
public sealed class ClickTransition : Component, IPointerClickReceiver
{
    // Properties, so that a value that the scale or the tween would refuse later is refused where it is given.
    public float normalScale { get; set => field = Finite.Check(value); } = 1;

    public float selectedScale { get; set => field = Finite.Check(value); } = 1.2f;

    /// <summary>In seconds.</summary>
    public float duration { get; set => field = Finite.Check(value); } = 0.2f;

    private Tween? scaling;

    public void OnPointerClick(PointerEvent? eventData) => ScaleTo(selectedScale);

    /// <summary>Shrinks the object back to its normal scale.</summary>
    public void Reset() => ScaleTo(normalScale);

    protected override void OnEnabled()
    {
        scaling?.Stop();
        Transform.LocalScale = new Vector3(normalScale);
    }

    private void ScaleTo(float scale)
    {
        scaling?.Stop();
        scaling = Tween.Scale(Transform, new Vector3(scale), duration);
    }
}
