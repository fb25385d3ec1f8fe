using Engine.Animation;
using Engine.UI;

namespace Match3;

/// <summary>The template of the level's character: the stylist's skeleton and what each state and the first level's tutorial play.</summary>
public static class LevelCharacterPrefab
{
    public const string Name = "Match3/AnimatedCharacterUI";
    public const float Height = 116;

    public static void Build(GameObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new System.Numerics.Vector2(60, Height);
        var skeleton = root.AddComponent<SkeletonGraphic>(s => s.Data = LevelCharacterSkeleton.Build(root.Runtime));
        root.AddComponent<Spine_AnimatedCharacterUI>(c =>
        {
            c.SkeletonAnimation = skeleton;
            c.AnimationStates.AddRange(
            [
                new(AnimatedCharacterUI.AnimationState.HIDE, 0, LevelCharacterSkeleton.Hide, false),
                new(AnimatedCharacterUI.AnimationState.SHOW, 0, LevelCharacterSkeleton.Show, false),
                new(AnimatedCharacterUI.AnimationState.IDLE, 0, LevelCharacterSkeleton.Idle, true),
                new(AnimatedCharacterUI.AnimationState.WIN, 0, LevelCharacterSkeleton.Win, true),
                new(AnimatedCharacterUI.AnimationState.LOSE, 0, LevelCharacterSkeleton.Lose, true),
                new(AnimatedCharacterUI.AnimationState.LOW_MOVES, 0, LevelCharacterSkeleton.LowMoves, true),
            ]);
            // The stylist steps aside while the first level's tutorial shows the first swap and comes back for the second.
            var firstLevel = new AnimatedCharacterUITutorialInstructions { GameLevel = 1, StartState = AnimatedCharacterUI.AnimationState.IDLE };
            firstLevel.Instructions.Add(new(0, AnimatedCharacterUI.AnimationState.HIDE));
            firstLevel.Instructions.Add(new(1, AnimatedCharacterUI.AnimationState.SHOW));
            c.AllTutorialInstructions.Add(firstLevel);
        });
    }
}
