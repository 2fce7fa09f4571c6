namespace Corvane.Engine;

/// <summary>The sky with its sun, moon, stars and clouds. It turns and colours the scene's <see cref="Light"/>.</summary>
[ScriptType("Engine", AllMembers = true)]
public sealed class Sky : SceneSetting<Sky>
{
    private const int HoursInDay = 24;
    private const float NoonTilt = 30;

    /// <summary>Raised with the new hour, from 0 to 23, when the time of day runs or is set into another one.</summary>
    public event Action<int>? HourChanged;

    /// <summary>In hours from midnight; the sun rises at 6 and sets at 18.</summary>
    public double TimeOfDay
    {
        get;
        set
        {
            Finite.Check((float)value);
            var hour = (int)field;
            field = (value % HoursInDay + HoursInDay) % HoursInDay;
            if ((int)field != hour)
                HourChanged?.Invoke((int)field);
        }
    } = 10;

    /// <summary>The seconds that a whole day takes; at 0 the time stands still.</summary>
    public float DayLength { get; set => field = Finite.NotNegative(value); }

    /// <summary>Turns the sun's path about the upright axis, in degrees. At 0 it rises along x and at noon leans to -z.</summary>
    public float Bearing { get; set => field = Finite.Check(value); }

    /// <summary>The direction in which the sun stands.</summary>
    public Vector3 ToSun =>
        Vector3.Transform(Vector3.Down, Rotations.Euler(-NoonTilt, Bearing, (float)TimeOfDay * 360 / HoursInDay));

    public bool IsNight => ToSun.Y < 0;

    [ScriptHidden]
    public SkyColors Colors => SkyColors.At(ToSun.Y, gloom: (Weather.Current?.Cloudiness ?? 0) * 2 - 1);

    protected override void OnDestroyed() => HourChanged = null;

    protected override void OnFrame()
    {
        if (DayLength > 0)
            TimeOfDay += Time.Delta / DayLength * HoursInDay;
    }

    protected override void OnAfterFrame()
    {
        if (Current != this || Light.Current is not { } light)
            return;

        // The moon stands opposite the sun. The light is out as they change places, so nothing jumps.
        var colors = Colors;
        light.Transform.Rotation = Rotations.LookAlong(IsNight ? ToSun : -ToSun);
        (light.Color, light.AmbientAbove, light.AmbientBelow) = (colors.Light, colors.AmbientAbove, colors.AmbientBelow);
    }
}
