using Corvane.Engine.UI;

namespace Corvane.Client;

/// <summary>Placed on a canvas, it has the canvas's scaler lay it out for 1920 by 1080.</summary>
public sealed class GameUIResizer : Component
{
    protected override void OnFirstFrame() => SceneObject.RequireComponent<Scaler>().DesignSize = new Vector2(1920, 1080);
}
