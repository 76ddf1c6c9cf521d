namespace Brambleway.Engine.Geometry;

/// <summary>A point of a curve, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float SlopeIn = 0, float SlopeOut = 0);

/// <summary>A value over time: cubic between its keys, level before the first and after the last.</summary>
public sealed class Curve(params IEnumerable<CurveKey> keys) : IDataValue<Curve>
{
    private readonly CurveKey[] _keys = [.. keys.OrderBy(key => key.Time)];

    /// <summary>From (0, 0) to (1, 1) at an even pace.</summary>
    public static Curve Linear { get; } = new(new CurveKey(0, 0, 1, 1), new CurveKey(1, 1, 1, 1));

    /// <summary>From (0, 0) to (1, 1), starting and ending slowly.</summary>
    public static Curve Smooth { get; } = new(new CurveKey(0, 0), new CurveKey(1, 1));

    public static Curve Accelerating { get; } = new(new CurveKey(0, 0), new CurveKey(1, 1, 2, 2));

    public static Curve Slowing { get; } = new(new CurveKey(0, 0, 2, 2), new CurveKey(1, 1));

    /// <summary>Reads a named curve, or a list of keys: [time, value], with one slope or two after them.</summary>
    public static Curve FromData(DataNode node, DataBinder binder) => node switch
    {
        DataList list => new Curve(list.Select(ReadKey)),
        DataScalar { Text: "linear" } => Linear,
        DataScalar { Text: "smooth" } => Smooth,
        DataScalar { Text: "accelerating" } => Accelerating,
        DataScalar { Text: "slowing" } => Slowing,
        _ => throw node.Expected("linear, smooth, accelerating, slowing or a list of keys"),
    };

    public float At(float time)
    {
        if (_keys.Length == 0)
        {
            return 0;
        }

        var next = 0;
        while (next < _keys.Length && _keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == _keys.Length)
        {
            return _keys[Math.Max(next - 1, 0)].Value;
        }

        var (a, b) = (_keys[next - 1], _keys[next]);
        var span = b.Time - a.Time;
        var t = (time - a.Time) / span;
        var bend = t * (1 - t) * span * (((1 - t) * a.SlopeOut) - (t * b.SlopeIn));
        return float.Lerp(a.Value, b.Value, t * t * (3 - (2 * t))) + bend;
    }

    private static CurveKey ReadKey(DataNode node)
    {
        var numbers = node.AsNumbers(2, 4);
        return numbers.Length == 2
            ? new CurveKey(numbers[0], numbers[1])
            : new CurveKey(numbers[0], numbers[1], numbers[2], numbers[^1]);
    }
}
