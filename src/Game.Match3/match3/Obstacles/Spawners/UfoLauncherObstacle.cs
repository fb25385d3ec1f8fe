/*
 * Reuses the cookie jar's behaviour with its own sounds, goal and sprite, but ignores matches
 * beside it and filters direct hits by their source.
 */
namespace Match3;

/// <summary>A dispenser that only powerups and consumables set off.</summary>
public sealed class UfoLauncherObstacle : CookieJarObstacle
{
    public UfoLauncherObstacle()
    {
        OnHitSfx = SoundDictionary.UFO_LAUNCHER_HIT;
        OnMatchSfx = SoundDictionary.UFO_LAUNCHER_MATCH;
        GoalType = GoalsManager.GoalType.UFO_LAUNCHER;
        ItemSprite = "art/obstacles/ufo_launcher";
    }

    public override void OnAdjacentTileMatched(Match match, int numHits)
    {
    }

    public override void OnTileMatched(object source, int numHits)
    {
        // The rocket-and-bomb check runs first; when it returns true, the hit stops here and never
        // reaches the base class.
        if (HandleRocketBombHits(source) || !IsPowerupOrConsumable(source))
            return;
        base.OnTileMatched(source, numHits);
    }
}
