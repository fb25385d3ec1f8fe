/*
 * Fills one row in a fixed sequence: SetEntry has the base class write the plain texts,
 * SetRankView then replaces the rank text and picks the backing, and SetRewardView shows a chest
 * or a reward icon. The rank step has to follow the base call, which would otherwise overwrite the
 * ordinal with the bare rank. UI parts that are not set are skipped, so a row may lack some of
 * them.
 */
using System.Globalization;
using System.Numerics;
using Engine.Logging;
using Engine.UI;

namespace Common;

/// <summary>A row of an event leaderboard: the rank with its ordinal on the backing of its place, the player's name and score,
/// and the prize of that rank (a chest for a chest tier, else its first reward). The player's own row is wider.</summary>
public class EventLeaderboardEntry : LeaderboardEntry
{
    public const string RANK_FORMAT = "{0}{1}";
    public const string ChestSetKey = "LEADERBOARD";

    public Image? BackingImage { get; set; }
    public Dictionary<LeaderboardRank, string> BackingLibrary { get; set; } = [];
    public string UserBackingSprite { get; set; } = "";
    public GameObject? SparkleObject { get; set; }
    public RectTransform? PrizeIconParent { get; set; }
    public Image? ChestImage { get; set; }
    public GameObject? PrizeRays { get; set; }
    public Image? GoalIcon { get; set; }
    public LeaderboardProfileButton? ProfileButton { get; set; }
    public bool ResizeForUser { get; set; } = true;
    public float DefaultWidth { get; set; } = 460;
    public float UserExpandedWidth { get; set; } = 480;

    public bool IsUser { get; private set; }
    public LeaderboardRank LeaderboardRankForBacking { get; private set; }

    /// <summary>Fills the row; <paramref name="rewards"/> none means the rank wins nothing (not an empty prize).</summary>
    public void SetEntry(LeaderboardInfo info, List<EventRewardParameter>? rewards, ChestRewardType chestRewardType, string? goalIconAddress, bool isUser)
    {
        IsUser = isUser;
        base.SetEntry(info);
        ProfileButton?.Show(info, isUser);
        SetRankView(info.Rank, isUser, rewards is null);
        SetRewardView(rewards, chestRewardType);
        if (GoalIcon is not null && !string.IsNullOrEmpty(goalIconAddress))
            GoalIcon.Sprite = Engine.Assets.GameAssets.For(Runtime).LoadSprite(goalIconAddress, out _);
    }

    private void SetRankView(string? rankText, bool isUser, bool rewardsMissing)
    {
        // Null, blank or non-numeric text and numbers beyond the int range end here: the row keeps
        // the rank text the base class wrote, while its width, sparkle and backing stay as they
        // were. The reward step still runs afterwards.
        if (!int.TryParse(rankText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var rank))
        {
            Log.Error("[EventLeaderboardEntry] Cannot parse " + rankText + " into an integer");
            return;
        }
        if (rank < 1)
        {
            Log.Error("[EventLeaderboardEntry] Cannot have rank lower than 1");
            return;
        }
        // Height is kept as it is, because the list reads it after SetEntry to stack the rows.
        if (isUser && ResizeForUser)
            Rect.SizeDelta = new Vector2(UserExpandedWidth, Rect.SizeDelta.Y);
        SparkleObject?.SetActive(rank == 1);
        // The first three places win over the player's own look: a player at 2 gets SECOND, a
        // player at 7 gets USER, and another entry at 7 gets DEFAULT.
        LeaderboardRankForBacking = rank switch
        {
            1 => LeaderboardRank.FIRST,
            2 => LeaderboardRank.SECOND,
            3 => LeaderboardRank.THIRD,
            _ => isUser ? LeaderboardRank.USER : LeaderboardRank.DEFAULT,
        };
        if (RankText is not null)
            RankText.Text = string.Format(CultureInfo.InvariantCulture, RANK_FORMAT, rankText, RankTagCodex.GetTag(rank));
        // A podium place with a null reward list loses its podium backing, but an empty list keeps
        // it. At rank 1 with null, the backing becomes USER or DEFAULT while the sparkle and
        // ordinal set above remain.
        if (LeaderboardRankForBacking is LeaderboardRank.FIRST or LeaderboardRank.SECOND or LeaderboardRank.THIRD && rewardsMissing)
            LeaderboardRankForBacking = isUser ? LeaderboardRank.USER : LeaderboardRank.DEFAULT;
        // The player's sprite comes from its own property, so the library needs no USER key. A
        // place absent from the library yields null, and the current sprite stays.
        var sprite = LeaderboardRankForBacking == LeaderboardRank.USER ? UserBackingSprite : BackingLibrary.GetValueOrDefault(LeaderboardRankForBacking);
        if (BackingImage is not null && !string.IsNullOrEmpty(sprite))
            BackingImage.Sprite = Engine.Assets.GameAssets.For(Runtime).LoadSprite(sprite, out _);
    }

    private void SetRewardView(List<EventRewardParameter>? rewards, ChestRewardType chestType)
    {
        // Hidden before the early returns, so a row filled again without a chest does not keep the
        // one from its last fill.
        ChestImage?.GameObject.SetActive(false);
        PrizeRays?.SetActive(false);
        if (PrizeIconParent is null || rewards is not { Count: > 0 })
            return;
        // A chest tier hides what the list holds; the list only has to be non-empty. Without a
        // ChestImage even a chest tier falls through to the icon of its first reward.
        if (chestType != ChestRewardType.None && ChestImage is not null)
        {
            PrizeRays?.SetActive(true);
            ChestImage.Color = ChestRewardIcons.Tint(chestType);
            ChestImage.GameObject.SetActive(true);
            return;
        }
        // A missing presentation, icon parameter or prefab each leaves the prize area without an
        // icon.
        if (EventPresentation.Instance?.RewardIconDictionary.GetRewardIconParameter(rewards[0])?.RewardIconPrefab is not { } template)
            return;
        var icon = template.Make(PrizeIconParent.Transform);
        icon.SetIcon(rewards[0], true);
        icon.SetIconScale(PrizeIconParent.SizeDelta.X, PrizeIconParent.SizeDelta.Y);
    }
}
