namespace Match3;

/// <summary>The state the character takes when the tutorial reaches a stage.</summary>
public sealed record AnimatedCharacterInstructionPair(int StageIndex, AnimatedCharacterUI.AnimationState NextState);
