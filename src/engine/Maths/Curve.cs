namespace Engine;

/// <summary>A point of a <see cref="Curve"/>. One slope serves both sides; with none, it heads straight for its neighbours.</summary>
public readonly record struct CurveKey(float Time, float Value, float? SlopeIn = null, float? SlopeOut = null);

/// <summary>A value over time: cubic between keys in order of time, constant before the first and after the last.</summary>
public sealed class Curve
{
    [Stored, Shorthand] private CurveKey[] keys = [];

    public Curve()
    {
    }

    public Curve(params CurveKey[] keys) => this.keys = keys;

    public IReadOnlyList<CurveKey> Keys => keys;

    public float EndTime => keys.Length == 0 ? 0 : keys[^1].Time;

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        if (time >= keys[^1].Time)
            return keys[^1].Value;
        if (!(time > keys[0].Time))
            return keys[0].Value;

        var next = 1;
        while (keys[next].Time <= time)
            next++;

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var rise = to.Value - from.Value;
        var leaving = (from.SlopeOut ?? from.SlopeIn) * span ?? rise;
        var arriving = to.SlopeIn * span ?? rise;
        var t = (time - from.Time) / span;
        return from.Value + t * (leaving + t * (3 * rise - 2 * leaving - arriving + t * (leaving + arriving - 2 * rise)));
    }
}
