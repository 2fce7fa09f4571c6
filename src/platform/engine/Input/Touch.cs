namespace Corvane.Engine;

/// <summary>A finger on the screen, and how far it has moved in this frame.</summary>
[ScriptType("Engine", AllMembers = true)]
public readonly record struct Touch(int Finger, Vector2 Position, Vector2 Delta, TouchPhase Phase);
