using System.Runtime.Intrinsics;

namespace Brambleway.Engine.Rigs;

/// <summary>The values of a <see cref="Shift"/>.</summary>
internal enum Channel
{
    X,
    Y,
    Turn,
    Width,
    Height,
    Length,

    /// <summary>How much of what lower layers do to the bone is replaced rather than added to.</summary>
    Cover,
}

/// <summary>How far a bone or object is from rest. All zero is rest, so shifts add up and blend like numbers.</summary>
internal readonly struct Shift(Vector256<float> values)
{
    private readonly Vector256<float> _values = values;

    public Vector2 Move => new(this[Channel.X], this[Channel.Y]);

    public float Turn => this[Channel.Turn];

    public Vector2 Scale => new(1 + this[Channel.Width], 1 + this[Channel.Height]);

    public float this[Channel channel] => _values[(int)channel];

    public static Shift operator +(Shift a, Shift b) => new(a._values + b._values);

    public static Shift operator -(Shift a, Shift b) => new(a._values - b._values);

    public static Shift operator *(Shift shift, float factor) => new(shift._values * factor);

    public static Shift Mix(Shift from, Shift to, float share) => from + ((to - from) * share);

    /// <summary>The speed at which to pass a key: none where a value turns back, so curves never overshoot.</summary>
    public static Shift SlopeBetween(Shift arriving, Shift leaving)
    {
        var product = arriving._values * leaving._values;
        var mean = product * 2 / (arriving._values + leaving._values);
        return new(mean & Vector256.GreaterThan(product, Vector256<float>.Zero));
    }

    public Shift With(Channel channel, float value) => new(_values.WithElement((int)channel, value));
}
