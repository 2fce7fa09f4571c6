using Corvane.Engine.UI;

namespace Corvane.Client;

/// <summary>Makes its object grow when it is clicked, until it is reset or enabled again.</summary>
[ScriptType(AllMembers = true)]
public sealed class ClickTransition : Component, IPointerClickReceiver
{
    public float normalScale = 1;
    public float selectedScale = 1.2f;

    /// <summary>In seconds.</summary>
    public float duration = 0.2f;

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
