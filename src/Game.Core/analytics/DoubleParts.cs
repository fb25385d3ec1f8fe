namespace Common;

/// <summary>A number as a base and a power of ten: Base × 10^Exp.</summary>
public struct DoubleParts
{
    public double Base { get; set; }
    public int Exp { get; set; }

    /// <summary>0 and non-finite values give (0, 1); a negative value gives (value, 0); otherwise the exponent is floor(log10) and the
    /// base the single-precision quotient.</summary>
    public static DoubleParts Split(float value)
    {
        if (value == 0f || !float.IsFinite(value))
            return new DoubleParts { Base = 0, Exp = 1 };
        if (value < 0f)
            return new DoubleParts { Base = value, Exp = 0 };
        var exp = (int)MathF.Floor(MathF.Log10(value));
        var quotient = value / MathF.Pow(10f, exp);
        return new DoubleParts { Base = quotient, Exp = exp };
    }
}
