/*
 * Shows the all-stars in hand against the price of the all-star chest and starts its purchase. Add
 * builds the parts and wires the press, and Start paints them once. Refresh reads the count and
 * the price anew on each call, so it must follow a change in either. ChallengeState has to be set
 * from outside, because it carries out the purchase and a press without it does nothing.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>The all-star counter "count/cost" with its bar and the button that buys the all-star chest once enough all-stars
/// (stars won after the last authored level) are in hand.</summary>
public sealed class FashionChallengeAllStarButton : Component
{
    /// <summary>
    /// Once set, it makes AddAllStars ignore its call; nothing in this class clears it again.
    /// </summary>
    private bool _justStartedRandomMode;

    public TextElement? StarCount { get; set; }
    public Button? Button { get; set; }
    public Image? Slider { get; set; }
    public float SliderMin { get; set; } = 0.15f;
    public float SliderMax { get; set; } = 0.85f;
    public FashionChallengeState_15_EndOfChallengeContent? ChallengeState { get; set; }

    public static FashionChallengeAllStarButton Add(RectTransform parent, float x, float y)
    {
        var rect = UiParts.Rect("AllStarChest", parent, x, y, 440, 150);
        UiParts.Icon(rect, "art/icons/star", -180, 30, 56);
        var track = UiParts.Rect("Bar", rect, 10, 30, 300, 30);
        UiParts.Art(track, "art/ui/progress_background").RaycastTarget = false;
        var fill = UiParts.Art(UiParts.Stretched("Fill", track), "art/ui/progress_fill", ImageType.Filled);
        var count = UiParts.Label(UiParts.Rect("Count", track, 0, 2, 200, 28), "", 22, colour: Color.White);
        var button = UiParts.Button(rect, "OpenChest", "Open all-star chest", 0, -34, 340, "art/ui/button_gold");
        var allStars = rect.GameObject.AddComponent<FashionChallengeAllStarButton>(b => (b.StarCount, b.Button, b.Slider) = (count, button, fill));
        button.OnClick.AddListener(allStars.OnClick);
        return allStars;
    }

    protected override void Start() => Refresh();

    public void Refresh()
    {
        var count = FashionSaveData.Instance?.GetAllStars() ?? 0;
        // Without a manager the price counts as 20, so the label and the bar still have a value to
        // show.
        var cost = FashionManager.Instance?.GetAllStarChestCost() ?? 20;
        if (StarCount is not null)
            StarCount.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, cost);
        if (Button is not null)
            Button.Interactable = count >= cost;
        // Maps the share onto the range from SliderMin to SliderMax: 5 of 20 gives 0.15 + 0.25 *
        // 0.7 = 0.325. Surplus stars stop at 0.85, and a price of zero or less counts as full,
        // which also avoids the division.
        if (Slider is not null)
            Slider.FillAmount = SliderMin + Math.Clamp(cost <= 0 ? 1f : (float)count / cost, 0, 1) * (SliderMax - SliderMin);
    }

    public void AddAllStars(int count)
    {
        if (_justStartedRandomMode)
            return;
        FashionSaveData.Instance?.AddAllStars(count, string.Empty, string.Empty);
        Refresh();
    }

    public void JustStartedRandomMode() => _justStartedRandomMode = true;

    public void OnClick()
    {
        if (ChallengeState is null)
            return;
        // The press does not wait for the purchase to end, so Refresh paints the count as it
        // stands when this call returns.
        Engine.Threading.TaskExtensions.Forget(ChallengeState.PurchaseAllStarChest(), "[Challenges] the all-star chest");
        Refresh();
    }
}
