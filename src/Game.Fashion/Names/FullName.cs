namespace Common;

/// <summary>One row of the random-name sheet.</summary>
public sealed class FullName
{
    public string FirstName { get; init; } = "";

    public string LastName { get; init; } = "";

    public override string ToString() => "FirstName: " + FirstName + ", LastName: " + LastName;
}
