/*
 * Registers the honey pot's breaking animation as a template: two sprites, an animator with one
 * clip, and the system that runs them.
 */
using Engine.Data;

namespace Match3;

/// <summary>The templates of the animations that stand in for a special piece while it breaks.</summary>
public static partial class ObstacleTemplates
{
    public const string HoneyPotExplode = "Match3/Effects/HoneyPotExplode";

    private static void RegisterPieceEffects(PrefabRegistry prefabs) =>
        prefabs.Register(HoneyPotExplode, root =>
        {
            Sprite(root.Transform, HoneyPotExplodeAnimationSystem.SplashName, Art + "honey", FlyingOrder);
            Sprite(root.Transform, HoneyPotExplodeAnimationSystem.PotName, Art + "honey_pot_hit", FlyingOrder + 1);
            // The clip is a single step that lasts Seconds. Its key and both child names are the
            // animation system's own constants, so the two sides cannot drift apart.
            root.AddComponent<PowerupAnimator>(a => a.Clips[HoneyPotExplodeAnimationSystem.START_TRIGGER_NAME] =
                [new AnimatorStep(HoneyPotExplodeAnimationSystem.Seconds, 0)]);
            root.AddComponent<HoneyPotExplodeAnimationSystem>();
        });
}
