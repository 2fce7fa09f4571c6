namespace Corvane.Engine.UI;

/// <summary>A component of the interface. It gives its object an interface rectangle.</summary>
[ScriptType("Engine.UI", AllMembers = true)]
public abstract class InterfaceComponent : Component
{
    /// <summary>The rectangle of this component's object.</summary>
    public InterfaceRectangle Rectangle => Transform as InterfaceRectangle ?? SceneObject.AddComponent<InterfaceRectangle>();

    /// <summary>Called when the rectangle's size or pivot has changed, while the component is active.</summary>
    protected internal virtual void OnResized()
    {
    }

    protected override void OnCreated() => _ = Rectangle;

    /// <summary>Stores a value on which the layout depends; false when it is the old one.</summary>
    protected bool Rearrange<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;

        stored = value;
        if (IsInEffect)
            Layout.Request(Transform);
        return true;
    }
}
