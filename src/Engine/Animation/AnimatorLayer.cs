namespace Engine.Animation;

/// <summary>One state machine of a controller: its states, the one it starts in, and its transitions in priority order.</summary>
public sealed class AnimatorLayer(string name)
{
    public string Name { get; } = name;
    public List<AnimatorStateDefinition> States { get; } = [];
    public List<AnimatorTransition> Transitions { get; } = [];
    public string? DefaultState { get; set; }

    public AnimatorStateDefinition? Find(string state)
    {
        foreach (var definition in States)
            if (definition.Name == state)
                return definition;
        return null;
    }
}
