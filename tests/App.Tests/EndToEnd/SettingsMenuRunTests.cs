/*
 * Opens, closes and reopens the settings menu inside a level, sampling the buttons' positions on
 * each step of the first opening. The samples give what the end positions cannot: the order in
 * which the buttons set off and how far each swings past the column. Closing is judged by the
 * buttons being back at their rest positions and the menu opening once more.
 */
using System.Numerics;
using App.Tests.Support;
using Match3;
using ButtonType = Common.InGameSettingsMenuController.SettingsButtonType;

namespace App.Tests.EndToEnd;

/// <summary>The in-level settings menu: its buttons fly out of the settings button one after another into a column above it,
/// each further down the list overshooting the column more, and fly back when the settings button closes the menu.</summary>
public sealed class SettingsMenuRunTests() : DataFolderTest("cc-settings-menu")
{
    [Fact]
    public async Task The_buttons_fly_out_of_the_settings_button_into_a_column_and_back_when_it_closes()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        LevelPlay.OpenTheNextLevelOfAPlayerWith(game, levelsWon: 10);
        // The display, a resting board and a cleared screen fade are all awaited, so the first tap
        // does not fall into the level's opening.
        game.StepUntil(() => game.Find<Match3SceneController>() is { Hud: not null } && Board.Instance?.IsBoardAtRest() == true && ScreenFader.IsApplicationVisible, "the level opens");
        var hud = game.Find<Match3SceneController>()!.Hud!;
        var settings = hud.Menu;
        var rects = settings.SettingsButtons.ToDictionary(static b => b.Type, static b => b.Rect);

        game.Tap(hud.SettingsButton);
        // Open turns true as the flight begins and settled only at its end, so this must be read
        // before any further step.
        Assert.True(settings.IsOpen && !settings.IsSettled, "the buttons are on their way");
        // Holds the smallest X seen for each button; the high start value lets the first sample
        // replace it.
        var lowest = new Dictionary<ButtonType, float> { [ButtonType.SFX] = float.MaxValue, [ButtonType.MUSIC] = float.MaxValue, [ButtonType.QUIT] = float.MaxValue };
        var leftRest = new List<ButtonType>();
        game.StepUntil(() =>
        {
            foreach (var type in lowest.Keys)
            {
                lowest[type] = Math.Min(lowest[type], rects[type].AnchoredPosition.X);
                // A button is added the first time it is seen away from its rest position, so the
                // list's order is the order of departure.
                if (!leftRest.Contains(type) && rects[type].AnchoredPosition != settings.RestPosition(type))
                    leftRest.Add(type);
            }
            return settings.IsSettled;
        }, "the buttons fly out");

        Assert.Equal([ButtonType.SFX, ButtonType.MUSIC, ButtonType.QUIT], leftRest);
        Assert.Equal(Vector2.Zero, rects[ButtonType.SETTINGS].AnchoredPosition);
        // The column stands at X 0 with 100 units between buttons, measured from the settings
        // button at zero.
        Assert.Equal([new(0, 100), new(0, 200), new(0, 300)], new[] { ButtonType.SFX, ButtonType.MUSIC, ButtonType.QUIT }.Select(t => rects[t].AnchoredPosition));
        // The buttons come from X above 100 and stop at 0, so a negative X is overshoot. Lowest
        // values of -2, -4 and -6 for SFX, music and quit would pass; equal ones would not.
        Assert.True(lowest[ButtonType.QUIT] < -5 && lowest[ButtonType.QUIT] < lowest[ButtonType.MUSIC] && lowest[ButtonType.MUSIC] < lowest[ButtonType.SFX],
            $"each button further down overshoots more: {string.Join(", ", lowest)}");
        Assert.All(lowest.Keys, t => Assert.True(settings.RestPosition(t)!.Value.X > 100, "a button rests out to the side"));

        // The menu is closed by its own settings button, not by the one on the level's display
        // that opened it.
        game.Tap(settings.MenuSettingsButton!);
        Assert.True(settings.IsClosing, "the settings button closes the menu");
        game.StepUntil(() => !settings.IsOpen, "the buttons fly back and the menu closes");
        Assert.All(lowest.Keys, t => Assert.Equal(settings.RestPosition(t), rects[t].AnchoredPosition));
        Assert.True(hud.SettingsButton.Interactable, "the settings button opens the menu again");
        game.Tap(hud.SettingsButton);
        game.StepUntil(() => settings.IsSettled, "the menu opens again");
    }
}
