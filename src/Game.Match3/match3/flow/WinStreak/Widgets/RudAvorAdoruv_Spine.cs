/*
 * Turns a streak count into animations on track 0 of a skeleton, and turns the skeleton's events
 * into sounds. The play methods index the tables by streak, cap high counts at 5 and ignore
 * negative ones, leaving the current animation running. One-shot wins and losses queue a loop
 * behind them so the figure does not stop on its last pose. Start connects the player's events to
 * HandleEvent, which picks the sound and pitch.
 */
using Engine.Animation;
using Engine.Logging;

namespace Match3;

/// <summary>The pit-crew character of the win streak: its skeletal animations show how many boosts the streak has banked
/// (idle, win, lose and locked, for 0 to 5 boosts); its animation events play the box sounds unless muted.</summary>
public sealed class RudAvorAdoruv_Spine : Component
{
    public const string IDLE_BOOSTS_0 = "Idle1_BasicIdle/Idle1_BasicIdle_0Boosts";
    public const string IDLE_BOOSTS_1 = "Idle1_BasicIdle/Idle1_BasicIdle_1Boost";
    public const string IDLE_BOOSTS_2 = "Idle1_BasicIdle/Idle1_BasicIdle_2Boosts";
    public const string IDLE_BOOSTS_3 = "Idle1_BasicIdle/Idle1_BasicIdle_3Boosts";
    public const string IDLE_BOOSTS_4 = "Idle1_BasicIdle/Idle1_BasicIdle_4Boosts";
    public const string IDLE_BOOSTS_5 = "Idle1_BasicIdle/Idle2_WinIdle_5Boosts";
    public const string IDLE_BOOSTS_MAX = "Idle1_BasicIdle/Idle2_WinIdle_5Boosts_NOBar";
    public const string WIN_1 = "Win/Win_1Boost";
    public const string WIN_2 = "Win/Win_2Boosts";
    public const string WIN_3 = "Win/Win_3Boosts";
    public const string WIN_4 = "Win/Win_4Boosts";
    public const string WIN_5 = "Win/Win_5Boosts";
    public const string LOSE_0 = "Lose/Lose";
    public const string LOSE_1 = "Lose/Lose_1Boost";
    public const string LOSE_2 = "Lose/Lose_2Boosts";
    public const string LOSE_3 = "Lose/Lose_3Boosts";
    public const string LOSE_4 = "Lose/Lose_4Boosts";
    public const string LOSE_5 = "Lose/Lose_5Boosts";
    public const string LOSE_IDLE = "Lose/Idle4_LosePrompt";
    public const string LOCKED = "Idle1_BasicIdle/Idle1_BasicIdle_Locked";

    /// <summary>
    /// Indexed by streak, 0 to 5. The last entry is the NOBar loop, not IDLE_BOOSTS_5, which only
    /// playWin uses, after the fifth win.
    /// </summary>
    public static readonly string[] Idles = [IDLE_BOOSTS_0, IDLE_BOOSTS_1, IDLE_BOOSTS_2, IDLE_BOOSTS_3, IDLE_BOOSTS_4, IDLE_BOOSTS_MAX];
    public static readonly string[] Wins = [IDLE_BOOSTS_0, WIN_1, WIN_2, WIN_3, WIN_4, WIN_5];
    public static readonly string[] Losses = [LOSE_IDLE, LOSE_1, LOSE_2, LOSE_3, LOSE_4, LOSE_5];

    public SkeletonGraphic? skeletonGraphic { get; set; }
    public string addItemSfx { get; set; } = "rocket_burst_formed";
    public string shakeSfx { get; set; } = "bomb_burst_formed";
    public string boostAwardedSfx { get; set; } = "";
    public string boostsRemovedSfx { get; set; } = "";
    public (float Min, float Max) pitchRange { get; set; } = (0.7f, 1.3f);
    public bool muted { get; set; }

    /// <summary>
    /// Null until the graphic has skeleton data, which turns the play methods into no-ops.
    /// </summary>
    public SkeletonPlayer? animationState => skeletonGraphic?.Data is null ? null : skeletonGraphic.Player;

    public void playLevelDialog(int streak)
    {
        if (streak < 0)
            return;
        animationState?.SetAnimation(0, Idles[Math.Min(streak, 5)], true);
    }

    public void playWin(int streak)
    {
        if (streak < 0 || animationState is not { } state)
            return;
        // Neither end has a boost to add: 0 loops the empty idle, and a streak past 5 loops the
        // full one without replaying a win.
        if (streak is 0 or > 5)
        {
            state.SetAnimation(0, streak == 0 ? IDLE_BOOSTS_0 : IDLE_BOOSTS_MAX, true);
            return;
        }
        state.SetAnimation(0, Wins[streak], false);
        // A streak of 3 plays Win_3Boosts once, then loops the idle with 3 boosts.
        state.AddAnimation(0, streak == 5 ? IDLE_BOOSTS_5 : Idles[streak], true);
    }

    public void playLose(int streak)
    {
        if (streak < 0 || animationState is not { } state)
            return;
        if (streak == 0)
        {
            state.SetAnimation(0, LOSE_IDLE, true);
            return;
        }
        // A streak of 7 is capped to 5, so Lose_5Boosts plays once before the lose prompt loops.
        state.SetAnimation(0, Losses[Math.Min(streak, 5)], false);
        state.AddAnimation(0, LOSE_IDLE, true);
    }

    public void playLockedAnimation() => animationState?.SetAnimation(0, LOCKED, true);

    /// <summary>The character's animation events, compared in upper case.</summary>
    public void HandleEvent(string name)
    {
        // Upper-casing lets the skeleton's "CBAddItemToBox" and "CBShake" match these cases.
        switch (name.ToUpperInvariant())
        {
            case "CBADDITEMTOBOX":
                Play(addItemSfx, 1);
                break;
            case "CBSHAKE":
                // The pitch is picked evenly from the range: with 0.7 to 1.3, a random value of
                // 0.5 gives 1.0.
                Play(shakeSfx, pitchRange.Min + (float)Runtime.Random.NextDouble() * (pitchRange.Max - pitchRange.Min));
                break;
            default:
                Log.Error("Unhandled event detected in CB Spine character! Event name: " + name);
                break;
        }
    }

    protected override void Start()
    {
        // The subscription is made only here, so the skeleton data must be set before Start for
        // the events to be heard.
        if (animationState is { } state)
            state.Event += (_, name) => HandleEvent(name);
    }

    private void Play(string id, float pitch)
    {
        // An empty id means no sound for that event.
        if (!muted && id.Length > 0)
            SoundManager.SoundManager.TryPlay(id, false, 0, pitch);
    }
}
