namespace Match3;

/// <summary>What the character does during one level's tutorial: its first state and a state per stage.</summary>
public sealed class AnimatedCharacterUITutorialInstructions
{
    public int GameLevel { get; set; }
    public AnimatedCharacterUI.AnimationState StartState { get; set; } = AnimatedCharacterUI.AnimationState.IDLE;
    public List<AnimatedCharacterInstructionPair> Instructions { get; } = [];
}
