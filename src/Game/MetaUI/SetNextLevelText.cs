using Engine.UI;

namespace Game.App;

/// <summary>The next-level label: "Level N", the random-mode text once every level is played in random mode, or the
/// end-of-content text when no level follows.</summary>
public sealed class SetNextLevelText : Component
{
    public const string GameMode = "Match3";

    public TextElement? LevelNumber { get; set; }
    public string LevelPrefix { get; set; } = "Level";
    public string RandomMode { get; set; } = "Replay a level";
    public string EndOfContent { get; set; } = "More soon!";

    protected override void Start() => SetLevelText();

    public void SetLevelText()
    {
        if (LevelNumber is null || ProgressionHandler.Existing is not { } store)
            return;
        if (store.IsInRandomMode(GameMode))
            LevelNumber.Text = RandomMode;
        else if (LevelContent.IsEndOfContent(store, GameMode))
            LevelNumber.Text = EndOfContent;
        else
            LevelNumber.Text = LevelPrefix + " " + (store.GetLevelsCompleted(GameMode) + 1);
    }
}
