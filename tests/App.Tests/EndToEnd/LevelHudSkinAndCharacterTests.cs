/*
 * Opens a chosen level from the main menu and inspects its HUD. One test compares the sprite names
 * of the top panel, moves box, powerup bar and settings button with those of the level's
 * difficulty. The other lets the level bot play while it records the stylist's state changes, then
 * works out from the outcome and the moves left which sequence should have been seen.
 */
using App.Hosting;
using App.Tests.Support;
using Engine.UI;
using Match3;

namespace App.Tests.EndToEnd;

/// <summary>The level's HUD wears its difficulty's sprites and the stylist beside the board reacts to the level.</summary>
public sealed class LevelHudSkinAndCharacterTests
{
    /// <summary>
    /// The level numbers are chosen for their difficulty, which the test confirms before it looks
    /// at sprites; a change to the level set can therefore fail here first.
    /// </summary>
    [Theory]
    [InlineData(5, LevelDifficulty.EASY, "panel", "button_pink", "button_blue")]
    [InlineData(9, LevelDifficulty.MEDIUM, "panel_medium", "button_purple", "button_purple")]
    [InlineData(20, LevelDifficulty.DIFFICULT, "panel_difficult", "button_ruby", "button_ruby")]
    public async Task A_level_skins_its_hud_for_its_difficulty(int level, LevelDifficulty difficulty, string panel, string moves, string settings)
    {
        await using var game = await HeadlessGame.StartAsync();
        var hud = OpenLevel(game, level);

        Assert.Equal(difficulty, GameModeMatch3.Instance!.GetLevelDifficulty());
        var top = hud.Canvas.GameObject.GetComponentsInChildren<RectTransform>().Single(r => r.GameObject.Name == "TopPanel");
        Assert.Equal(
            (panel, moves, panel, settings),
            (SpriteOf(top.GameObject), SpriteOf(top.Transform.Find("Moves")!.GameObject),
                SpriteOf(hud.Powerups.GameObject), SpriteOf(hud.SettingsButton.GameObject)));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(20)]
    public async Task The_stylist_idles_worries_at_the_low_moves_mark_and_takes_the_levels_outcome_each_with_its_animation(int level)
    {
        await using var game = await HeadlessGame.StartAsync();
        var hud = OpenLevel(game, level);
        var character = Assert.IsType<Spine_AnimatedCharacterUI>(hud.Character.AnimatedCharacterUI);
        Assert.Same(character, CharacterUIController.Instance!.AnimatedCharacterUI);
        var seen = new List<(AnimatedCharacterUI.AnimationState State, string? Animation, int Moves)>();
        // Adds an entry when the state differs from the last one recorded, so Moves and Animation
        // are the values at the moment a state was first seen, not while it lasted.
        void Watch()
        {
            var now = (character.CurrentState, character.SkeletonAnimation!.Player.Current?.Animation.Name, GameModeMatch3.Instance!.GetMovesRemaining());
            if (seen.Count == 0 || seen[^1].State != now.CurrentState)
                seen.Add(now);
        }

        // Watch runs before the bot's move on every poll, so a state is recorded before further
        // input can change it. The bot stops queuing moves once the end-of-level manager exists.
        game.StepUntil(() =>
        {
            Watch();
            if (EndGameManager.Instance is null && game.Input.IsIdle && LevelBot.CanMove())
                LevelBot.TryQueueMove(game.Input);
            return character.CurrentState is AnimatedCharacterUI.AnimationState.WIN or AnimatedCharacterUI.AnimationState.LOSE;
        }, "the level ends and the stylist reacts");
        // Two more steps and a last look catch a state that would wrongly follow the outcome.
        game.Step(2);
        Watch();

        var won = GameModeMatch3.Instance!.DidPlayerWin();
        var low = Match3GameSettings.Current.LowMovesValue;
        var expected = new List<AnimatedCharacterUI.AnimationState> { AnimatedCharacterUI.AnimationState.IDLE };
        if (seen.Any(s => s.Moves <= low))
            expected.Add(AnimatedCharacterUI.AnimationState.LOW_MOVES);
        // A win after the low-moves mark passes through idle again, giving IDLE, LOW_MOVES, IDLE,
        // WIN. A win without it is IDLE, WIN, as a repeated idle would not be recorded.
        if (won && expected[^1] != AnimatedCharacterUI.AnimationState.IDLE)
            expected.Add(AnimatedCharacterUI.AnimationState.IDLE);
        if (won)
            expected.Add(AnimatedCharacterUI.AnimationState.WIN);
        else
            expected.Add(AnimatedCharacterUI.AnimationState.LOSE);
        Assert.Equal(expected, seen.Select(s => s.State));
        // The bot wins level 5 early and level 20 on its last moves, so both sides of the low-moves mark are seen.
        Assert.Equal(level == 20, expected.Contains(AnimatedCharacterUI.AnimationState.LOW_MOVES));
        Assert.All(seen, s => Assert.Equal(character.AnimationStates.Single(d => d.AnimState == s.State).ReferenceAsset, s.Animation));
        // The worry must begin exactly at the mark, not some moves after it.
        Assert.All(seen.Where(s => s.State == AnimatedCharacterUI.AnimationState.LOW_MOVES), s => Assert.Equal(low, s.Moves));
    }

    /// <summary>
    /// The player is given level - 1 wins, so the next level entered is the wanted one. The gift is
    /// claimed first because it would cover the menu.
    /// </summary>
    private static Match3LevelHud.Parts OpenLevel(HeadlessGame game, int level)
    {
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.AsPlayerWithLevelsWon(level - 1);
        MenuVisit.EnterLevel(game, menu);
        game.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true } && game.Find<Match3SceneController>() is { Hud: not null }, "the level loads");
        return game.Find<Match3SceneController>()!.Hud!;
    }

    /// <summary>
    /// The sprite's name without its folder, or null when the object has no image or no sprite.
    /// </summary>
    private static string? SpriteOf(Engine.Core.GameObject on) => on.GetComponent<Image>()?.Sprite?.Name.Replace("art/ui/", "");
}
