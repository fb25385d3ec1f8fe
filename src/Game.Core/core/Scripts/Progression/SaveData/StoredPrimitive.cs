/*
 * Converts an already parsed JSON value to int, bool, float or string without starting the
 * serializer. TryRead picks a converter by the requested type, the converter switches on the
 * runtime type of the stored value, and Hand passes the result on as T. The value counts only with
 * Outcome.Read; WrongType and LeftToSerializer both come with default(T), so a caller must check
 * the outcome first.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Newtonsoft.Json.Linq;

namespace Common;

/// <summary>Reads a stored integer, flag, number or text straight from its JSON value, converting as the serializer would, without
/// building a reader: these are read on every frame. Values of other kinds are left to the serializer.</summary>
internal static class StoredPrimitive
{
    public enum Outcome { Read, WrongType, LeftToSerializer }

    public static Outcome TryRead<T>(JToken token, out T value)
    {
        value = default!;
        // For a given T these typeof tests are constant, so the JIT can drop the branches that
        // don't apply.
        if (typeof(T) != typeof(int) && typeof(T) != typeof(bool) && typeof(T) != typeof(float) && typeof(T) != typeof(string))
            return Outcome.LeftToSerializer;
        // The pattern also fails for a JSON null, whose Value is null; that goes to the
        // serializer, while an object or array can't be a primitive and is WrongType.
        if (token is not JValue { Value: { } stored })
            return token.Type is JTokenType.Object or JTokenType.Array ? Outcome.WrongType : Outcome.LeftToSerializer;
        if (typeof(T) == typeof(string))
            return stored is string text ? Hand(text, out value) : Outcome.LeftToSerializer;
        if (typeof(T) == typeof(int))
            return Hand(ToInt(stored, out var number), number, out value);
        if (typeof(T) == typeof(bool))
            return Hand(ToBool(stored, out var flag), flag, out value);
        return Hand(ToFloat(stored, out var real), real, out value);
    }

    private static Outcome Hand<TStored, T>(TStored stored, out T value) => Hand(Outcome.Read, stored, out value);

    /// <summary>
    /// Unsafe.As reinterprets the variable without boxing or checking, so TStored and T must be the
    /// same type; the typeof test before each call in TryRead guarantees that.
    /// </summary>
    private static Outcome Hand<TStored, T>(Outcome outcome, TStored stored, out T value)
    {
        value = outcome == Outcome.Read ? Unsafe.As<TStored, T>(ref stored) : default!;
        return outcome;
    }

    private static Outcome ToInt(object stored, out int number)
    {
        number = 0;
        switch (stored)
        {
            case long whole:
                // The cast may wrap, but then the outcome is WrongType and Hand discards the
                // number.
                number = (int)whole;
                return whole is >= int.MinValue and <= int.MaxValue ? Outcome.Read : Outcome.WrongType;
            case double real:
                // Convert.ToInt32 rounds halves to even (2.5 gives 2, 3.5 gives 4) and throws from
                // 2147483647.5 up, hence the exclusive upper bound. The negated test also turns
                // NaN away.
                if (!(real is >= int.MinValue - 0.5 and < int.MaxValue + 0.5))
                    return Outcome.WrongType;
                number = Convert.ToInt32(real);
                return Outcome.Read;
            case string text:
                return Parsed(int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out number));
            case bool:
                return Outcome.WrongType;
            default:
                return Outcome.LeftToSerializer;
        }
    }

    private static Outcome ToBool(object stored, out bool flag)
    {
        flag = false;
        switch (stored)
        {
            case bool value:
                flag = value;
                return Outcome.Read;
            case long whole:
                // Zero is false and any other number true, so -1 reads as true.
                flag = whole != 0;
                return Outcome.Read;
            case double real:
                flag = real != 0;
                return Outcome.Read;
            case string text:
                // Only "true" and "false" in any casing parse; the text "1" is WrongType.
                return Parsed(bool.TryParse(text, out flag));
            default:
                return Outcome.LeftToSerializer;
        }
    }

    private static Outcome ToFloat(object stored, out float real)
    {
        real = 0;
        switch (stored)
        {
            case double value:
                real = (float)value;
                return Outcome.Read;
            case long whole:
                // A float holds 24 significant bits, so larger integers may round: 16777217 reads
                // as 16777216.
                real = whole;
                return Outcome.Read;
            case string text:
                // With the invariant culture the comma groups digits and the point starts the
                // fraction: "1,234.5" reads as 1234.5 on any machine.
                return Parsed(float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out real));
            case bool:
                return Outcome.WrongType;
            default:
                return Outcome.LeftToSerializer;
        }
    }

    private static Outcome Parsed(bool parsed) => parsed ? Outcome.Read : Outcome.WrongType;
}
