/*
 * Reuses the mailbox's hit and release cycle, but closing plays the match sound and cleared effect
 * and removes the jar.
 */
namespace Match3;

/// <summary>A dispenser that leaves the board once all its items are sent.</summary>
public class CookieJarObstacle : MailboxObstacle
{
    public CookieJarObstacle()
    {
        OnHitSfx = SoundDictionary.COOKIE_JAR_HIT;
        GoalType = GoalsManager.GoalType.COOKIEJAR;
        ItemSprite = "art/obstacles/cookie_jar";
    }

    protected string OnMatchSfx { get; set; } = SoundDictionary.COOKIE_JAR_MATCH;

    public override bool CanBeDestroyed() => true;

    public override void CheckForClose()
    {
        // Promised items still count as remaining here, so the jar stays until they are sent.
        if (Closed || (MailboxManager.Instance?.GetRemaining(GoalType, true) ?? 0) >= 1)
            return;
        MarkClosed();
        OnMatch();
    }

    public override void OnMatch()
    {
        PlaySingleInstanceSfx(OnMatchSfx);
        PlayClearedEffect();
        RemoveFromBoardAndDestroy();
    }

    /// <summary>
    /// Replaces the base Update, leaving out its goal-complete check.
    /// </summary>
    protected override void Update() => CheckForClose();
}
