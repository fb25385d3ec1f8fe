namespace Fashion;

/// <summary>A full name from the random name generator (<see cref="Fallback"/> when it has none), alone or in place of the placeholder.</summary>
public sealed class SetRandomNameOnEnable : ReplacingTextOnEnable
{
    public string Fallback { get; set; } = string.Empty;

    protected override string? GetValue() => RandomNameGenerator.GetFullName() is { Length: > 0 } name ? name : Fallback;
}
