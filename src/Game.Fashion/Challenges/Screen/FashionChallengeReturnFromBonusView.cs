using System.Collections;
using Engine.UI;

namespace Fashion;

/// <summary>The return from the bonus level on the challenge screen: a coin counter in the header that starts at the balance before
/// the level's coins and, once the chest that pays them together with its own has been opened, counts up to the balance.</summary>
public sealed class FashionChallengeReturnFromBonusView : Component
{
    public const float CountUpSeconds = 1f;

    public FashionChallengeState_13_PostBonus? PostBonus { get; set; }
    public CoinsHUDView? CoinsCounter { get; set; }

    public bool IsCounterShown => GameObject.ActiveSelf;

    public static FashionChallengeReturnFromBonusView Build(RectTransform content)
    {
        var pill = UiParts.Rect("ReturnFromBonusCoins", content, -36, 340, 150, 56);
        UiParts.Art(pill, "art/ui/panel").RaycastTarget = false;
        UiParts.Icon(pill, "art/icons/coin", -50, 2, 44);
        var amount = UiParts.Label(UiParts.Rect("Count", pill, 16, 2, 96, 44), "0", 28);
        var counter = pill.GameObject.AddComponent<CoinsHUDView>(c => (c.AmountText, c.UpdateEveryFrame) = (amount, false));
        pill.GameObject.SetActive(false);
        return pill.GameObject.AddComponent<FashionChallengeReturnFromBonusView>(v => v.CoinsCounter = counter);
    }

    /// <summary>Shows the counter at the balance less the coins that have not landed yet.</summary>
    public void ShowCurrencyHUD(int coinsToLand)
    {
        GameObject.SetActive(true);
        CoinsCounter?.SetCoinsText((ProgressionHandler.Existing?.GetNumCoins() ?? 0) - Math.Max(0, coinsToLand), false);
    }

    /// <summary>Counts the shown coins up to the balance and pulses the counter.</summary>
    public void CountUpToBalance()
    {
        if (IsCounterShown && CoinsCounter is { } counter)
            StartRoutine(CountUp(counter, counter.GetNumCoinsShown(), ProgressionHandler.Existing?.GetNumCoins() ?? 0));
    }

    public void HideCurrencyHUD() => GameObject.SetActive(false);

    private IEnumerator CountUp(CoinsHUDView counter, int from, int to)
    {
        for (var elapsed = 0f; elapsed < CountUpSeconds; elapsed += Runtime.Time.DeltaTime)
        {
            counter.SetCoinsText(from + (int)((to - from) * (elapsed / CountUpSeconds)), false);
            yield return null;
        }
        counter.SetCoinsText(to, true);
    }
}
