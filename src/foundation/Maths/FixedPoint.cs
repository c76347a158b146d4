namespace Vantorel.Maths;

/// <summary>A number with a fixed count of fraction bits.</summary>
public interface IFixedPoint
{
    float ToFloat();

    double ToDouble();
}

/// <summary>A type that stands for a constant, so that the constant can be a type argument.</summary>
public interface ILiteralNumeric<out TType>
{
    TType value { get; }
}

/// <summary>A type that stands for an integer.</summary>
public interface ILiteralInteger : ILiteralNumeric<int>;

/// <summary>A 16-bit fixed-point number. It truncates towards zero, and wraps round when out of range.</summary>
public readonly struct FixedPoint16<TNumBitsFraction> : IFixedPoint where TNumBitsFraction : ILiteralInteger, new()
{
    public readonly short value;

    public FixedPoint16(float newValue) => value = (short)new FixedPoint32<TNumBitsFraction>(newValue).value;

    public FixedPoint16(double newValue) => value = (short)new FixedPoint32<TNumBitsFraction>(newValue).value;

    public FixedPoint16(FixedPoint16<TNumBitsFraction> other) => value = other.value;

    public float ToFloat() => value * FixedPoint32<TNumBitsFraction>.oneOverFractionScale;

    public double ToDouble() => value * (double)FixedPoint32<TNumBitsFraction>.oneOverFractionScale;

    public override string ToString() => $"{ToFloat():N3}";
}

/// <summary>A 32-bit fixed-point number. It truncates towards zero, and saturates when out of range.</summary>
public readonly struct FixedPoint32<TNumBitsFraction> : IFixedPoint where TNumBitsFraction : ILiteralInteger, new()
{
    private static readonly TNumBitsFraction numBitsFraction = new();
    private static readonly float fractionScale = 1 << numBitsFraction.value;
    internal static readonly float oneOverFractionScale = 1 / fractionScale;

    public readonly int value;

    public FixedPoint32(float newValue) => value = (int)(fractionScale * newValue);

    public FixedPoint32(double newValue) => value = (int)(fractionScale * newValue);

    public FixedPoint32(FixedPoint32<TNumBitsFraction> other) => value = other.value;

    public float ToFloat() => value * oneOverFractionScale;

    public double ToDouble() => value * (double)oneOverFractionScale;

    public override string ToString() => $"{ToFloat():N3}";
}
