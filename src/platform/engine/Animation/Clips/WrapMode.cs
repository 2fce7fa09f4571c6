namespace Corvane.Engine;

/// <summary>What a clip does beyond its ends. The numbers are those of the binary animation files.</summary>
[ScriptType("Engine")]
public enum WrapMode
{
    /// <summary>Like <see cref="Hold"/>.</summary>
    Default = 0,

    /// <summary>Like <see cref="Hold"/>: a clip that has ended shows its last pose until it is stopped.</summary>
    Once = 1,

    Loop = 2,

    /// <summary>Forwards and backwards by turns.</summary>
    ToAndFro = 4,

    /// <summary>Stays at its last pose.</summary>
    Hold = 8,
}
