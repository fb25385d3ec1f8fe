using Newtonsoft.Json;

namespace Common;

/// <summary>The kind of a promotion, which picks its dialog; compared and written as its plain string.</summary>
[JsonConverter(typeof(PromoTypeConverter))]
public readonly struct PromoType(string type) : IEquatable<PromoType>
{
    public string Type { get; } = type ?? "";

    public bool Equals(PromoType other) => string.Equals(Type, other.Type, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is PromoType other && Equals(other);

    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(Type);

    public override string ToString() => Type;

    public static bool operator ==(PromoType left, PromoType right) => left.Equals(right);

    public static bool operator !=(PromoType left, PromoType right) => !left.Equals(right);
}
