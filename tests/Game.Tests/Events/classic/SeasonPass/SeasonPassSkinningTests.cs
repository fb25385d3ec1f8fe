/*
 * Checks that a dialog is coloured and given sprites according to the season pass theme, for a
 * running pass and for an expired one. The helper builds a small dialog with a skinner, an image
 * and a text, steps the game so the skinner can act, and hands back the parts to inspect.
 */
using Common;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.Events.Classic.SeasonPass;

public sealed class SeasonPassSkinningTests
{
    private static readonly Color Green = Color.FromHex("#2E8B57");

    /// <summary>
    /// The text starts white and both themes would recolour it, so white afterwards means that no
    /// theme was applied. Only the green option carries a sprite.
    /// </summary>
    private static (SeasonPassDialogThemeSkinner Skinner, Image Image, TextElement Text) Skinned(Support.EventsFixture game, bool checkExpired)
    {
        game.Host.Runtime.MakeCurrent();
        var root = new GameObject("Dialog");
        var image = root.AddComponent<Image>();
        var text = new GameObject("Header", root.Transform).AddComponent<TextElement>(t => t.Color = Color.White);
        var skinner = root.AddComponent<SeasonPassDialogThemeSkinner>(s =>
        {
            s.CheckExpiredPasses = checkExpired;
            s.SkinningOptions =
            [
                new SeasonPassDialogSkinningData { ThemeOption = SeasonPassThemeOption.BLUE, GameText = text, TextColour = Color.Black },
                new SeasonPassDialogSkinningData { ThemeOption = SeasonPassThemeOption.GREEN, GameText = text, TextColour = Green, SpriteAndImagePairs = [new("art/ui/button_green", image)] },
            ];
        });
        game.Step(2);
        return (skinner, image, text);
    }

    [Fact]
    public void A_dialog_takes_the_theme_of_the_running_pass_and_keeps_an_expired_one_only_when_asked()
    {
        var text = SeasonPassDefinitions.Text([1], [1]);
        text["_seasonPassTheme"] = (int)SeasonPassThemeOption.GREEN;
        using var game = SeasonPassGame.Start(text.ToString());

        var running = Skinned(game, checkExpired: false);
        Assert.Equal(game.Pass(), running.Skinner.CurrentSeasonPassOrganizer);
        Assert.Equal(Green, running.Text.Color);
        Assert.Equal("art/ui/button_green", running.Image.Sprite?.Name);

        // The win completes the only step, so the pass expires with an unclaimed prize.
        game.WinLevel(1);
        game.Advance(TimeSpan.FromDays(30));
        game.VisitMenu();
        Assert.True(game.Pass().IsExpired);
        // Each call builds a new dialog, so neither result can be left over from the running pass.
        Assert.Equal(Color.White, Skinned(game, checkExpired: false).Text.Color);
        Assert.Equal(Green, Skinned(game, checkExpired: true).Text.Color);
    }
}
