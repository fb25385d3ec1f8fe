namespace Engine.Animation;

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that a transition clears when it fires.</summary>
    Trigger,
}
