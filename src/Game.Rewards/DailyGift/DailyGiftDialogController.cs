using Engine.Animation;
using Engine.Rendering;
using Engine.Threading;
using Engine.UI;

namespace Common;

/// <summary>The daily-gift dialog of the home page: pops in over the menu; Claim grants the gift's coins once a UTC day and flies
/// them to the coin counter; after that the dialog says the gift was claimed until the next day.</summary>
public class DailyGiftDialogController : BasePopupDialogController
{
    public const int GiftCoins = 250;
    public const string LAST_CLAIM_KEY = "DAILY_GIFT_LAST_CLAIM";

    /// <summary>The UTC day of the last claim.</summary>
    public static readonly StoredText LastClaim = new(LAST_CLAIM_KEY);

    public TextElement? AmountText { get; set; }
    public TextElement? NoteText { get; set; }
    public Button? ClaimButton { get; set; }

    /// <summary>True when today (UTC) is later than the last claimed day, so a clock moved back pays no day twice.</summary>
    public bool CanClaim => ProgressionHandler.Existing is { } progression && string.CompareOrdinal(Today(progression), LastClaim.Read(progression)) > 0;

    public static DailyGiftDialogController Create(Runtime runtime)
    {
        var canvas = UiParts.Canvas(runtime, "DailyGiftDialog", 100);
        var content = UiParts.Stretched("Content", canvas);
        content.GameObject.AddComponent<CanvasGroup>();
        var backdrop = UiParts.Art(UiParts.Stretched("Backdrop", content), "art/backgrounds/dialog_backdrop", ImageType.Simple);
        backdrop.Color = new Color(60, 20, 50, 150);
        var background = backdrop.GameObject.AddComponent<Button>();
        var frame = UiParts.Rect("Frame", content, 0, 0, 440, 520);
        UiParts.Art(frame, "art/ui/dialog_frame");
        UiParts.Label(UiParts.Rect("Title", frame, 0, 212, 360, 60), "Daily Gift", 38, colour: Color.White).GameObject.AddComponent<OstraText>(t => t.FontKey = "dialog_title");
        var glow = UiParts.Rect("Glow", frame, 0, 60, 220, 220);
        UiParts.Art(glow, "art/ui/badge_gold", ImageType.Simple).RaycastTarget = false;
        GiftIcon(glow);
        var amount = UiParts.Label(UiParts.Rect("Amount", frame, 0, -84, 360, 50), $"+{GiftCoins} coins", 36);
        var note = UiParts.Label(UiParts.Rect("Note", frame, 0, -128, 360, 34), "Come back tomorrow for more!", 20, bold: false);
        var claim = UiParts.Button(frame, "ClaimButton", "Claim", 0, -200, 260, "art/ui/button_green");
        var close = UiParts.Rect("CloseButton", frame, 196, 236, 64, 64);
        UiParts.Art(close, "art/ui/button_pink");
        UiParts.Label(UiParts.Rect("X", close, 0, 3, 50, 50), "x", 34, colour: Color.White);
        var animator = content.GameObject.AddComponent<Animator>();
        var handler = content.GameObject.AddComponent<AnimatorStateHandler>();
        var dialog = canvas.GameObject.AddComponent<DailyGiftDialogController>(d =>
        {
            d.DialogCanvas = canvas;
            d.AnimateOpenCloseHide = true;
            d.Animator = animator;
            d.AnimatorStateHandler = handler;
            d.BackgroundCloseButton = background;
            d.CloseButton = close.GameObject.AddComponent<Button>();
            d.AmountText = amount;
            d.NoteText = note;
            d.ClaimButton = claim;
        });
        animator.Controller = DialogAnimations.Pop(dialog.ANIMATOR_CONSTANTS);
        claim.OnClick.AddListener(dialog.Claim);
        dialog.CloseButton!.OnClick.AddListener(dialog.CloseDialog);
        background.OnClick.AddListener(dialog.CloseDialog);
        return dialog;
    }

    public override void OpenDialog()
    {
        if (!IsDialogShowing)
            SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        ShowState();
        base.OpenDialog();
    }

    /// <summary>Grants today's coins (once), closes the dialog and flies the coins to the counter.</summary>
    /// <summary>The gift's coins as the game's reward icon (its amount is the dialog's own text below it).</summary>
    private static void GiftIcon(RectTransform glow)
    {
        var slot = UiParts.Rect("GiftReward", glow, 0, 0, 130, 130);
        if (RewardsManager.Instance?.CreateRewardIcon(new CoinsReward { Quantity = GiftCoins }, slot) is { } icon)
            icon.HideText();
        else
            UiParts.Icon(slot, "art/icons/coin", 0, 0, 130);
    }

    public void Claim()
    {
        if (!CanClaim || ProgressionHandler.Existing is not { } progression)
        {
            CloseDialog();
            return;
        }
        LastClaim.Write(progression, Today(progression));
        progression.AddCoins(GiftCoins, "dailyGift", "mainMenu", 0, "", "");
        Engine.Logging.Log.Info($"[DailyGift] Claimed {GiftCoins} coins");
        progression.SaveStatsToCloud().Forget("the daily gift's STATS save");
        CloseDialog();
        if (Runtime.Singletons.Get<IRewardUIManager>() is { } rewards)
            rewards.SpawnCoinReward(MainMenuRewards.Key, GiftCoins, x => MainMenuMetaController.Instance?.AddToCoinText(x, true), null, null, null, true, null);
        else
            MainMenuMetaController.Instance?.UpdateCoinsText();
    }

    /// <summary>Queues the gift with the main menu's popups when it can be claimed today.</summary>
    public void QueueIfClaimable() =>
        PopupManager.Instance?.AddPopupToQueue(GameObject.Name, () => CanClaim && !IsDialogShowing, OpenDialog, false, false, true);

    private void ShowState()
    {
        var claimable = CanClaim;
        if (AmountText is not null)
            AmountText.Text = claimable ? $"+{GiftCoins} coins" : "Claimed today";
        if (NoteText is not null)
            NoteText.Text = claimable ? "Tap Claim to collect!" : "Come back tomorrow for more!";
        ClaimButton?.GameObject.SetActive(claimable);
    }

    private static string Today(ProgressionHandler progression) => progression.Runtime.Clock.UtcNow.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
}
