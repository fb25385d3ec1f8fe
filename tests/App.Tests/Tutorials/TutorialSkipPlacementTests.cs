/*
 * Checks that the skip button gives way when a stage highlights something in the top corner. The
 * test puts a button there, waits for the skip button to show, and compares the two rectangles in
 * canvas space.
 */
using App.Tests.Support;
using Common.TutorialKit;
using static App.Tests.Tutorials.DemoTutorial;

namespace App.Tests.Tutorials;

public sealed class TutorialSkipPlacementTests
{
    [Fact]
    public async Task The_skip_button_leaves_the_top_corner_when_the_stage_highlights_what_stands_there()
    {
        await using var game = await HeadlessGame.StartAsync();
        var demo = Open(game, Tutorial("Cornered", repeatable: true, Stage(TriggerType.SCREEN_CLICK, s => s.HighlightInfos = [Highlight("CornerButton")])));
        var canvas = game.Runtime.Find("DemoCanvas")!.GetComponent<Engine.UI.Canvas>()!;
        // Built before Load, since a highlight whose target is missing fails the tutorial.
        UiParts.Button(canvas, "CornerButton", "Corner", 170, 410, 200);

        Assert.True(demo.Manager.Load("Cornered", useManagerForMouseOverChecks: true));
        game.StepUntil(() => demo.Manager.SkipButton is { IsShown: true }, "the skip button shows after its time");

        var skip = demo.Manager.SkipButton!.Button.RectTransform;
        var highlight = demo.Manager.CurrentStage!.Highlights.Single().Area;
        Assert.False(skip.CanvasRect.IntersectsWith(highlight), $"the skip button {skip.CanvasRect} covers the highlight {highlight}");
        // Anchor x 1 with y 0 is the bottom right corner.
        Assert.Equal(new System.Numerics.Vector2(1, 0), skip.AnchorMin);
    }
}
