namespace Engine.Animation;

/// <summary>The definition an animator plays: parameters with defaults, layers, and override sets that replace states' tracks by index.</summary>
public sealed class AnimatorController
{
    public Dictionary<string, (AnimatorParameterType Type, float Default)> Parameters { get; } = [];
    public List<AnimatorLayer> Layers { get; } = [];

    /// <summary>Each set maps state names to the state whose tracks play instead.</summary>
    public List<Dictionary<string, AnimatorStateDefinition>> OverrideSets { get; } = [];

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0)
    {
        Parameters[name] = (type, defaultValue);
        return this;
    }
}
