/*
 * Builds and fills one board row. Create lays out the parts once, and SetEntry can then be called
 * again and again as the row is recycled, so it has to overwrite whatever the previous fill left
 * behind. SetEntry passes the name to ShowName and the rank to SetRankView, while Update keeps
 * refreshing the name on the player's own row. Text and image parts may be null, and a missing one
 * is skipped.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>One row of a global board: rank (the first three on their medals), the player's display name drawn as plain text, and
/// the score; the player's own row on its highlighted backing, with the player's current name (the board keeps the name of the last
/// post). Tapping a row does nothing.</summary>
public sealed class GlobalLeaderboardEntry : Component
{
    /// <summary>
    /// Highest rank or score written out in full; larger ones show as this number and a plus sign.
    /// </summary>
    public const int MAX_VALUE_TO_SHOW = 99999;
    public const float Height = 64;

    private static readonly Dictionary<LeaderboardRank, string> BackingLibrary = new()
    {
        [LeaderboardRank.DEFAULT] = "art/ui/panel",
        [LeaderboardRank.FIRST] = "art/ui/panel",
        [LeaderboardRank.SECOND] = "art/ui/panel",
        [LeaderboardRank.THIRD] = "art/ui/panel",
        [LeaderboardRank.USER] = "art/ui/button_pink",
    };

    /// <summary>
    /// DEFAULT has no entry on purpose of the lookup in SetRankView: a null result there hides the
    /// medal.
    /// </summary>
    private static readonly Dictionary<LeaderboardRank, string> RankNumberLibrary = new()
    {
        [LeaderboardRank.FIRST] = "art/ui/badge_gold",
        [LeaderboardRank.SECOND] = "art/ui/badge_teal",
        [LeaderboardRank.THIRD] = "art/ui/badge_pink",
    };

    private string? _userId;

    public TextElement? RankText { get; set; }
    public TextElement? UsernameText { get; set; }
    public TextElement? ScoreText { get; set; }
    public Image? BackingImage { get; set; }
    public Image? RankNumberImage { get; set; }

    public RectTransform Rect => GetComponent<RectTransform>()!;
    /// <summary>
    /// Ends as USER on the player's own row whatever its place, so read RankNum for the real rank.
    /// </summary>
    public LeaderboardRank LeaderboardRank { get; private set; }
    public long RankNum { get; private set; }
    public bool IsUser { get; private set; }
    public string? UserId => _userId;

    /// <summary>
    /// Offsets are taken from the row's centre. At a width of 480 the medal and rank sit at -200,
    /// the crown at 128 and the score at 188, and the name gets 250. The row starts without board
    /// data; SetEntry supplies it.
    /// </summary>
    public static GlobalLeaderboardEntry Create(Component parent, string name, float width)
    {
        var rect = UiParts.Rect(name, parent, 0, 0, width, Height);
        var backing = UiParts.Art(rect, BackingLibrary[LeaderboardRank.DEFAULT]);
        var medal = UiParts.Art(UiParts.Rect("Medal", rect, -width / 2 + 40, 0, 50, 50), RankNumberLibrary[LeaderboardRank.FIRST], ImageType.Simple);
        var rank = UiParts.Label(UiParts.Rect("Rank", rect, -width / 2 + 40, 2, 64, 40), "", 24);
        var username = PlayerText.Label(UiParts.Rect("Name", rect, -20, 2, width - 230, 40), null, 24, bold: false);
        UiParts.Icon(rect, "art/icons/crown", width / 2 - 112, 2, 40);
        var score = UiParts.Label(UiParts.Rect("Score", rect, width / 2 - 52, 2, 90, 40), "", 24);
        var entry = rect.GameObject.AddComponent<GlobalLeaderboardEntry>(e =>
        {
            e.BackingImage = backing;
            e.RankNumberImage = medal;
            e.RankText = rank;
            e.UsernameText = username;
            e.ScoreText = score;
        });
        backing.RaycastTarget = false;
        medal.RaycastTarget = false;
        return entry;
    }

    /// <summary>Fills the row from a board row and shows it.</summary>
    public void SetEntry(LeaderboardInfo info, bool isUser)
    {
        _userId = info.UserId;
        IsUser = isUser;
        // The board's name is the fallback when the player has no current name to show.
        ShowName(isUser && PlayerName() is { } current ? current : info.DisplayName);
        RankNum = info.GetRankAsNumber();
        if (ScoreText is not null)
            ScoreText.Text = ScoreShown(info);
        SetRankView(RankNum, info.Rank, isUser);
        GameObject.SetActive(true);
    }

    /// <summary>A name changed while the board shows reaches the player's own row at once.</summary>
    protected override void Update()
    {
        if (IsUser && PlayerName() is { } current)
            ShowName(current);
    }

    /// <summary>
    /// An empty name becomes null, so callers keep the board's name instead of blanking the row.
    /// </summary>
    private static string? PlayerName() => CloudServiceHandler.Existing?.GetDisplayNameForUI() is { Length: > 0 } name ? name : null;

    private void ShowName(string? name)
    {
        // Update calls this each frame for the player's row, so an unchanged name stops here. Null
        // counts as an empty text.
        if (UsernameText is null || UsernameText.Text == (name ?? ""))
            return;
        PlayerText.Show(UsernameText, name);
    }

    /// <summary>
    /// Rank 0 hides the score behind question marks, whatever its value. Otherwise 99999 shows the
    /// board's own text and 100000 shows "99999+".
    /// </summary>
    public static string ScoreShown(LeaderboardInfo info) =>
        info.GetRankAsNumber() == 0 ? "????" : info.GetScoreAsNumber() > MAX_VALUE_TO_SHOW ? MAX_VALUE_TO_SHOW + "+" : info.Score ?? "";

    /// <summary>
    /// Rank 99999 still shows its own text, 100000 shows "99999+", and 0 or less shows "?".
    /// </summary>
    public static string RankShown(long rankNum, string? rankText) =>
        rankNum >= 100000 ? MAX_VALUE_TO_SHOW + "+" : rankNum < 1 ? "?" : rankText ?? "";

    public void OnClickProfile()
    {
    }

    /// <summary>
    /// Medal and text colour follow the place, the backing follows the owner. A player ranked
    /// second gets the teal badge, white rank text and the pink backing.
    /// </summary>
    private void SetRankView(long rankNum, string? rankText, bool isUser)
    {
        LeaderboardRank = rankNum switch
        {
            1 => LeaderboardRank.FIRST,
            2 => LeaderboardRank.SECOND,
            3 => LeaderboardRank.THIRD,
            _ => LeaderboardRank.DEFAULT,
        };
        if (RankNumberImage is not null)
        {
            var medal = RankNumberLibrary.GetValueOrDefault(LeaderboardRank);
            // A recycled row may still carry the medal of its last fill, so it is switched off as
            // well as on.
            RankNumberImage.GameObject.SetActive(medal is not null);
            if (medal is not null)
                RankNumberImage.Sprite = GameAssets.For(Runtime).LoadSprite(medal, out _);
        }
        if (RankText is not null)
        {
            RankText.Text = RankShown(rankNum, rankText);
            RankText.Color = LeaderboardRank == LeaderboardRank.DEFAULT ? UiParts.Ink : Color.White;
        }
        // Has to come after the medal and text colour, which need the real place, and before the
        // backing, which needs USER.
        if (isUser)
            LeaderboardRank = LeaderboardRank.USER;
        if (BackingImage is not null && BackingLibrary.GetValueOrDefault(LeaderboardRank) is { } backing)
            BackingImage.Sprite = GameAssets.For(Runtime).LoadSprite(backing, out _);
    }

    /// <summary>Whether this row's rectangle overlaps <paramref name="window"/> on the canvas.</summary>
    public bool Overlaps(RectTransform window) =>
        GameObject.ActiveInHierarchy && Rect.CanvasRect.IntersectsWith(window.CanvasRect);

    internal void PlaceAt(float y) => Rect.AnchoredPosition = new Vector2(Rect.AnchoredPosition.X, y);
}
