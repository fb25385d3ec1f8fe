namespace Engine.Animation;

public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,

    /// <summary>Odd loops run backwards.</summary>
    Yoyo,
}
