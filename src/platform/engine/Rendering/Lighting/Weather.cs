namespace Corvane.Engine;

/// <summary>The clouds in the sky and the mist in the air. A change of weather comes on gradually.</summary>
[ScriptType("Engine", AllMembers = true)]
public sealed class Weather : SceneSetting<Weather>
{
    private Vector2 state;

    /// <summary>Raised with the new kind when a change begins.</summary>
    public event Action<WeatherKind>? Changed;

    public WeatherKind Kind
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            Changed?.Invoke(value);
        }
    } = WeatherKind.Fair;

    /// <summary>The seconds that the greatest change takes.</summary>
    public float ChangeDuration { get; set => field = Finite.NotNegative(value); } = 4;

    /// <summary>How much of the sky is covered now, from 0 to 1.</summary>
    public float Cloudiness => state.X;

    /// <summary>How thick the mist is now, from 0 to 1.</summary>
    public float Mist => state.Y;

    private Vector2 Goal => Kind switch
    {
        WeatherKind.Fair => new(0.4f, 0),
        WeatherKind.Overcast => new(1, 0.3f),
        WeatherKind.Misty => new(0.8f, 1),
        _ => default,
    };

    protected override void OnCreated() => state = Goal;

    protected override void OnDestroyed() => Changed = null;

    protected override void OnFrame()
    {
        var step = new Vector2(ChangeDuration > 0 ? Time.Delta / ChangeDuration : 1);
        state += Vector2.Clamp(Goal - state, -step, step);
    }
}
