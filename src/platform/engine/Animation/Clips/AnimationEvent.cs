namespace Corvane.Engine;

/// <summary>A marked moment of a clip, such as a footfall. <see cref="Animator.EventReached"/> reports it.</summary>
[ScriptType("Engine", AllMembers = true, NoConstructor = true)]
public sealed class AnimationEvent
{
    /// <summary>Seconds from the start of the clip.</summary>
    public float Time { get; set; }

    /// <summary>What is to happen.</summary>
    public string FunctionName { get; set; } = "";

    public string StringParameter { get; set; } = "";
}
