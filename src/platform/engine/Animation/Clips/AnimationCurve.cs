/*
 * Turns keys into a value at any moment. Evaluate answers from the nearest end key outside their
 * range; inside it, a binary search finds the two keys around the time, and Between shapes a cubic
 * Bezier from their values, tangents and weights. The keys are sorted once, in the constructor,
 * and the search relies on that order.
 */
namespace Corvane.Engine;

/// <summary>A value over time, through keys. Before the first key and after the last it stays level.</summary>
public sealed class AnimationCurve
{
    private const int Halvings = 20;

    private readonly Keyframe[] keys;

    public AnimationCurve(params IEnumerable<Keyframe> keyframes)
    {
        keys = [.. keyframes.OrderBy(key => key.Time)];
        foreach (var key in keys)
        {
            Finite.Check(key.Time, "A key's time");
            Finite.Check(key.Value, "A key's value");
        }
    }

    public ReadOnlySpan<Keyframe> Keys => keys;

    /// <summary>The value at a time; 0 when there are no keys.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;

        // Keeps keys[before].Time <= time < keys[after].Time, so the span divided by later is
        // above zero. With key times 0, 1, 1, 2 and time 1 it ends on indices 2 and 3, the later
        // of the equal keys.
        var (before, after) = (0, keys.Length - 1);
        while (after - before > 1)
        {
            var middle = (before + after) / 2;
            (before, after) = keys[middle].Time <= time ? (middle, after) : (before, middle);
        }

        return Between(keys[before], keys[after], time);
    }

    private static float Between(in Keyframe from, in Keyframe to, float time)
    {
        if (!float.IsFinite(from.OutTangent) || !float.IsFinite(to.InTangent))
            return from.Value;

        var span = to.Time - from.Time;
        var outWeight = Weight(from.OutWeight, from.WeightedMode & WeightedMode.Out);
        var inWeight = Weight(to.InWeight, to.WeightedMode & WeightedMode.In);
        var along = (time - from.Time) / span;
        // Even weights put the time handles at 1/3 and 2/3, where time equals the parameter, so
        // nothing needs solving.
        if (outWeight != Keyframe.EvenWeight || inWeight != Keyframe.EvenWeight)
            along = ParameterAt(along, outWeight, 1 - inWeight);

        var (rise, approach) = (from.OutTangent * outWeight * span, to.InTangent * inWeight * span);
        return Bezier(from.Value, from.Value + rise, to.Value - approach, to.Value, along);
    }

    private static float Weight(float weight, WeightedMode side) =>
        side == WeightedMode.None || float.IsNaN(weight) ? Keyframe.EvenWeight : Math.Clamp(weight, 0, 1);

    /// <summary>Where on a weighted segment that share of its time has passed.</summary>
    private static float ParameterAt(float share, float firstHandle, float secondHandle)
    {
        // Handles within 0 to 1 keep time from running backwards, so halving closes in on the
        // answer, to within 1/1,048,576.
        var (low, high) = (0f, 1f);
        for (var i = 0; i < Halvings; i++)
        {
            var middle = (low + high) / 2;
            (low, high) = Bezier(0, firstHandle, secondHandle, 1, middle) <= share ? (middle, high) : (low, middle);
        }

        return low;
    }

    private static float Bezier(float a, float b, float c, float d, float t)
    {
        var s = 1 - t;
        return s * s * (s * a + 3 * t * b) + t * t * (3 * s * c + t * d);
    }
}
