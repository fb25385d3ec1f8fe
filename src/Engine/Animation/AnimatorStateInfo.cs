namespace Engine.Animation;

/// <summary>Where a layer is: its state's name and index, the state's length and how far it has played (1 per full length).</summary>
public readonly record struct AnimatorStateInfo(string Name, int? Index, float Length, float NormalizedTime)
{
    public bool IsName(string name) => Name == name;
}
