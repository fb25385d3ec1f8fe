namespace Fashion;

/// <summary>One step of an authored challenge: its kind and its cost in stars.</summary>
public sealed class FashionChallengeStepData
{
    public FashionChallengeStepType Type { get; set; }

    public int Cost { get; set; }
}
