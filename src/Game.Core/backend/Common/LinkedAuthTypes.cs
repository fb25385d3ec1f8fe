namespace Common;

/// <summary>The sign-in kinds an account is linked to, by name, in the order they were first added.</summary>
public sealed class LinkedAuthTypes : IEquatable<LinkedAuthTypes>
{
    public List<string> LinkedAuthTypesList { get; set; } = [];

    public bool Equals(LinkedAuthTypes? other) =>
        other is not null && (ReferenceEquals(this, other) || LinkedAuthTypesList.SequenceEqual(other.LinkedAuthTypesList, StringComparer.Ordinal));

    public override bool Equals(object? obj) => obj is LinkedAuthTypes other && Equals(other);

    public override int GetHashCode() => LinkedAuthTypesList.Count;

    public static bool operator ==(LinkedAuthTypes? left, LinkedAuthTypes? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(LinkedAuthTypes? left, LinkedAuthTypes? right) => !(left == right);
}
