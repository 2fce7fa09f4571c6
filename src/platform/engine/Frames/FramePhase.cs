namespace Corvane.Engine;

/// <summary>The points of a frame at which the engine's systems and devices do their work, in order.</summary>
public enum FramePhase
{
    /// <summary>Devices feed <see cref="Engine.Input"/>.</summary>
    Input,

    /// <summary>Once for each physics step that is due, after the components' physics-step callbacks.</summary>
    Physics,

    /// <summary>After the physics, before the components' frame callbacks.</summary>
    Events,

    /// <summary>After the components' frame callbacks and the cooperative tasks, before the after-frame callbacks.</summary>
    Animation,

    /// <summary>Everything has moved, and what was destroyed is gone.</summary>
    BeforeDraw,

    Draw,

    /// <summary>Not part of a frame: once, when the engine stops, after every scene object has been destroyed.</summary>
    Shutdown,
}
