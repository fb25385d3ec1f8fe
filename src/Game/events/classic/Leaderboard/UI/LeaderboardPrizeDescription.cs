using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>A tap on a dialog's prizes shows what they are in a bubble below them and a second tap hides it; each opening runs
/// the dialog's open action. Without prizes a tap shows nothing.</summary>
public sealed class LeaderboardPrizeDescription : Component
{
    private Func<IReadOnlyList<EventRewardParameter>?>? _rewards;
    private Action? _onOpen;

    public RectTransform? Bubble { get; private set; }
    public TextElement? BubbleText { get; private set; }

    public bool IsOpen => Bubble is { GameObject.ActiveSelf: true };

    /// <summary>Makes <paramref name="prizes"/> tappable; its bubble is a sibling, so redrawing the prize icons keeps it.</summary>
    public static LeaderboardPrizeDescription Attach(RectTransform prizes, Func<IReadOnlyList<EventRewardParameter>?> rewards, Action onOpen)
    {
        var description = prizes.GameObject.AddComponent<LeaderboardPrizeDescription>();
        (description._rewards, description._onOpen) = (rewards, onOpen);
        prizes.GameObject.AddComponent<Image>(touch => touch.Color = Color.Clear);
        prizes.GameObject.AddComponent<Button>().OnClick.AddListener(description.Toggle);
        var parent = (Component?)prizes.Transform.Parent?.GameObject.GetComponent<RectTransform>() ?? prizes;
        var bubble = UiParts.Rect("PrizeDescription", parent, prizes.AnchoredPosition.X, prizes.AnchoredPosition.Y - prizes.SizeDelta.Y - 10, prizes.SizeDelta.X, 70);
        UiParts.Art(bubble, "art/ui/panel");
        description.BubbleText = UiParts.Label(UiParts.Rect("Text", bubble, 0, 0, prizes.SizeDelta.X - 30, 56), "", 22, bold: false);
        description.Bubble = bubble;
        bubble.GameObject.SetActive(false);
        return description;
    }

    /// <summary>"250 coins, 2 rockets" for the prizes' kinds and quantities.</summary>
    public static string Describe(IEnumerable<EventRewardParameter> rewards) => string.Join(", ", rewards.Select(static reward =>
        EventPresentation.Instance?.RewardIconDictionary.GetRewardIconParameter(reward)?.GetRewardName(reward, [reward.RewardQuantity.ToString(CultureInfo.CurrentCulture)])
        ?? reward.EventReward.ToString()));

    public void Toggle()
    {
        if (Bubble is null || BubbleText is null)
            return;
        if (IsOpen)
        {
            Bubble.GameObject.SetActive(false);
            return;
        }
        if (_rewards?.Invoke() is not { Count: > 0 } rewards)
            return;
        BubbleText.Text = Describe(rewards);
        Bubble.GameObject.SetActive(true);
        _onOpen?.Invoke();
    }
}
