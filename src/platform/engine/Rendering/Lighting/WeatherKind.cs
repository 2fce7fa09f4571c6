namespace Corvane.Engine;

[ScriptType("Engine")]
public enum WeatherKind
{
    Clear,

    /// <summary>Sunshine between a few clouds.</summary>
    Fair,
    Overcast,
    Misty,
}
