namespace Corvane.Engine;

/// <summary>The callbacks that the engine makes on many components at a time.</summary>
[Flags]
internal enum Callbacks : byte
{
    None = 0,
    FirstFrame = 1,
    Frame = 2,
    AfterFrame = 4,
    PhysicsStep = 8,
    ParentChanged = 16,
    ChildrenChanged = 32,
    Pause = 64,
    Quit = 128,
}
