namespace Corvane.Engine;

/// <summary>What a camera shows where it sees nothing.</summary>
[ScriptType("Engine")]
public enum CameraBackground
{
    /// <summary>The scene's sky; without one, the background colour.</summary>
    Sky,
    Color,

    /// <summary>What earlier cameras have drawn.</summary>
    None,
}
