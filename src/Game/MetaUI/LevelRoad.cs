/*
 * Add builds the road once, with two nodes on each side of the Play button's level tag; Refresh
 * afterwards only changes texts and visibility from the progression store. Start runs the first
 * Refresh, and the main menu runs another when the out-of-lives dialog closes. DoneLevels and
 * ComingLevels are read back from the nodes that are active, so they make sense only after a
 * Refresh.
 */
using Engine.Rendering;
using Engine.UI;

namespace Game.App;

/// <summary>The level road of the home page: the levels just won on the left of the next level's tag, the coming ones on its
/// right, the next level's difficulty marks, and, after the last shipped level, word that more levels are coming.</summary>
public sealed class LevelRoad : Component
{
    public const int LevelsEachSide = 2;
    private const float NodeSize = 52;
    private const float FirstNodeX = 132;
    private const float NodeStep = 64;

    /// <summary>
    /// Kept in ascending offset order, -2, -1, 1, 2; offset 0 has no node because the level tag
    /// stands there.
    /// </summary>
    private readonly List<(int Offset, RectTransform Node, TextElement Number)> _nodes = [];

    public StageSelectButtonController? LevelButton { get; set; }
    public SetNextLevelText? NextLevelText { get; set; }

    /// <summary>The level the road leads to, or none after the last shipped level.</summary>
    public int? NextLevel { get; private set; }

    public IReadOnlyList<int> DoneLevels => Shown(o => o < 0);

    public IReadOnlyList<int> ComingLevels => Shown(o => o > 0);

    /// <summary>Builds the road around the Play button's level tag.</summary>
    public static LevelRoad Add(RectTransform page, Button play)
    {
        var playRect = play.GetComponent<RectTransform>()!;
        // 70 is the height at which the home page puts the "Level" tag over the button's centre,
        // so the two must change together. With Play at -250 the road lies at -180.
        var y = playRect.AnchoredPosition.Y + 70;
        var row = UiParts.Rect("LevelRoad", page, 0, y, 2 * (FirstNodeX + LevelsEachSide * NodeStep), NodeSize);
        // Takes the button's place among the page's children, so the road comes before it and does
        // not cover the button or its tag.
        row.Transform.SiblingIndex = playRect.Transform.SiblingIndex;
        var path = UiParts.Rect("Path", row, 0, 0, row.SizeDelta.X - NodeSize, 12);
        UiParts.Art(path, "art/ui/progress_background").RaycastTarget = false;
        var road = row.GameObject.AddComponent<LevelRoad>();
        for (var offset = -LevelsEachSide; offset <= LevelsEachSide; offset++)
            if (offset != 0)
                road._nodes.Add(Node(row, offset));
        // The tag has to be on the button before Add is called; without it the road still shows
        // its nodes, but has no difficulty marks and no next-level text.
        var tag = playRect.Transform.Find("Level")?.GameObject.GetComponent<RectTransform>();
        if (tag is not null)
        {
            road.LevelButton = tag.GameObject.AddComponent<StageSelectButtonController>(b =>
            {
                b.HardLevelIndicator = Mark(tag, "HardMark", "Hard", "art/ui/button_pink");
                b.SuperHardLevelIndicator = Mark(tag, "SuperHardMark", "Super hard", "art/ui/button_blue");
            });
            // The marks hold texts too, but they are inactive and were added after the level
            // label, so the label is the one found.
            var label = tag.GetComponentInChildren<TextElement>();
            road.NextLevelText = tag.GameObject.AddComponent<SetNextLevelText>(t => t.LevelNumber = label);
        }
        return road;
    }

    protected override void Start() => Refresh();

    /// <summary>Shows the road for the store's progress: done levels, the next level and its difficulty, the coming levels.</summary>
    public void Refresh()
    {
        if (ProgressionHandler.Existing is not { } store)
            return;
        var mode = SetNextLevelText.GameMode;
        var random = store.IsInRandomMode(mode);
        var completed = store.GetLevelsCompleted(mode);
        NextLevel = random ? store.GetRandomLevel() : LevelContent.IsEndOfContent(store, mode) ? null : completed + 1;
        var next = completed + 1;
        foreach (var (offset, node, number) in _nodes)
        {
            // With 1 level completed, next is 2: offset -2 gives level 0 and is hidden, -1 gives
            // level 1, and 1 and 2 give levels 3 and 4 if those are listed. Random mode and the
            // end of content hide the coming side, while done levels stay.
            var level = next + offset;
            var shown = level >= 1 && (offset < 0 || (!random && NextLevel is not null && LoadLevelConfig.IsListed(mode, level)));
            node.GameObject.SetActive(shown);
            number.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        // No next level, or a config that does not load, counts as NONE, which hides both marks.
        var difficulty = NextLevel is { } index && LoadLevelConfig.LoadLevel<LevelConfigFile>(mode, index, null) is { } config
            ? config.LevelDifficulty
            : LevelDifficulty.NONE;
        LevelButton?.SetUpLevelDifficulty(difficulty);
        NextLevelText?.SetLevelText();
    }

    private List<int> Shown(Func<int, bool> side)
    {
        // Numbers are counted from the store again, not read from the labels, so Refresh must
        // follow a change of progress for them to match the active nodes.
        var next = (ProgressionHandler.Existing?.GetLevelsCompleted(SetNextLevelText.GameMode) ?? 0) + 1;
        return [.. _nodes.Where(n => side(n.Offset) && n.Node.GameObject.ActiveSelf).Select(n => next + n.Offset)];
    }

    private static (int, RectTransform, TextElement) Node(RectTransform row, int offset)
    {
        // Mirrors the sides around the tag: offsets 1 and 2 lie at 132 and 196, -1 and -2 at -132
        // and -196.
        var x = Math.Sign(offset) * (FirstNodeX + (Math.Abs(offset) - 1) * NodeStep);
        var done = offset < 0;
        var node = UiParts.Rect("Node" + offset, row, x, 0, NodeSize, NodeSize);
        UiParts.Art(node, done ? "art/ui/badge_teal" : "art/ui/badge_pink", ImageType.Simple).RaycastTarget = false;
        var number = UiParts.Label(UiParts.Rect("Number", node, 0, 2, NodeSize - 10, 30), "", 22, colour: Color.White);
        number.RaycastTarget = false;
        if (done)
            UiParts.Icon(node, "art/icons/check", 16, -16, 26);
        else
            UiParts.Icon(node, "art/icons/lock", 16, -16, 24);
        return (offset, node, number);
    }

    private static GameObject Mark(RectTransform tag, string name, string text, string art)
    {
        var mark = UiParts.Rect(name, tag, 0, 34, 110, 26);
        UiParts.Art(mark, art).RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Text", mark, 0, 2, 100, 20), text, 16, colour: Color.White).RaycastTarget = false;
        mark.GameObject.SetActive(false);
        return mark.GameObject;
    }
}
