using System.Reflection;
using System.Runtime.CompilerServices;
using Match3;

namespace Game.Tests.Match3;

/// <summary>Fills every field a piece's life sets with a value no piece at rest has, and checks that none of it is left. The
/// fields it leaves alone are the piece's life count, the parts of its own object it looks up once, and the one flag the pool
/// reads before the next life starts.</summary>
public static class LastLife
{
    private static readonly HashSet<string> KeptParts =
    [
        "_variants", "_deferredVariants", "_deferredVariantsLooked", "_stateMachine", "_mover", "_animator", "_animatorLooked",
        "_hintController", "_hintControllerLooked",
        "_reportedInfo", "<Life>k__BackingField",
        // Asked by the pool when it hands the component out, so that filling it would keep the piece in the pool.
        "_keptDestroyedOnceGone",
    ];

    private static readonly ConditionalWeakTable<Piece, Dictionary<string, object>> Filled = [];

    private static IEnumerable<FieldInfo> LifeFields()
    {
        var fields = typeof(Piece).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
        var missing = KeptParts.Except(fields.Select(f => f.Name)).ToList();
        Assert.True(missing.Count == 0, $"kept parts no longer on Piece: {string.Join(", ", missing)}");
        return fields.Where(f => !KeptParts.Contains(f.Name));
    }

    public static void Fill(Piece piece)
    {
        var values = new Dictionary<string, object>();
        foreach (var field in LifeFields())
        {
            var value = Leftover(field.FieldType, field.Name);
            field.SetValue(piece, value);
            values[field.Name] = value;
        }
        Filled.AddOrUpdate(piece, values);
    }

    public static void AssertNoneLeft(Piece piece)
    {
        Assert.True(Filled.TryGetValue(piece, out var values), $"{piece} was never filled");
        foreach (var field in LifeFields())
        {
            var now = field.GetValue(piece);
            var left = values[field.Name];
            Assert.False(field.FieldType.IsValueType ? Equals(now, left) : ReferenceEquals(now, left),
                $"{field.Name} still holds what the last life left: {now}");
        }
    }

    private static object Leftover(Type type, string name)
    {
        var underlying = Nullable.GetUnderlyingType(type) ?? type;
        if (underlying == typeof(bool))
            return true;
        if (underlying.IsEnum)
            return Enum.GetValues(underlying).Cast<object>().Last();
        if (underlying == typeof(int))
            return -7;
        if (underlying == typeof(float))
            return -7f;
        if (underlying == typeof(double))
            return -7d;
        if (!underlying.IsValueType && !underlying.IsAbstract && !underlying.IsInterface)
            return RuntimeHelpers.GetUninitializedObject(underlying);
        throw new InvalidOperationException($"no leftover value for Piece.{name} of type {type.Name}: add one");
    }
}
