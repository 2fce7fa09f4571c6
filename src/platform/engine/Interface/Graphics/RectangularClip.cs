namespace Corvane.Engine.UI;

/// <summary>Hides whatever of its object and the objects below it lies outside its rectangle, from the pointer too.</summary>
[ScriptType("Engine.UI")]
public sealed class RectangularClip : InterfaceComponent
{
    protected internal override void OnResized() => Canvas.Above(Transform)?.RequestBatching();

    protected override void OnEnabled() => OnResized();

    protected override void OnDisabled() => OnResized();
}
