using Engine.Rendering;
using Engine.UI;
using Fashion;

namespace Game.App;

/// <summary>Another player's profile, read only: the look in a picture the caller prepared, over the look's backdrop; the name,
/// id, join date, level, crowns and statistics of the player's public record; the contest's theme when opened from a contest;
/// and the pieces of the look with what each costs, beside the player's own balances of those currencies.</summary>
public sealed class QVDProfileDialogController_ViewOnlyMode : ProfileDialogController
{
    public const string ObjectName = "ProfileViewDialog";
    public const string LOG_CODE = "[ProfileDialog_ViewOnlyMode] ";

    public static readonly IReadOnlyList<ProfileStat> ShownStats =
    [
        new(ProfileStatType.LEVELS_WON, "Levels won", "art/icons/star"),
        new(ProfileStatType.BEST_WIN_STREAK, "Best streak", "art/icons/boost_disco"),
        new(ProfileStatType.EVENTS_COMPLETED, "Challenges", "art/icons/check"),
    ];

    private readonly List<Action> _onCloseDialog = [];
    private ProfileStatData? _statData;
    private FashionOutfitData? _outfitData;

    public TextElement? UidText { get; set; }
    public TextElement? CrownScoreText { get; set; }
    public TextElement? ThemeText { get; set; }
    public RawImage? OutfitRenderer { get; set; }
    public BackgroundImage? OutfitBackground { get; set; }
    public GameObject? ThemedContainer { get; set; }
    public GameObject? NonThemedContainer { get; set; }
    public ScrollRect? PurchasingScrollRect { get; set; }
    public RectTransform? PurchaseMenuParent { get; set; }
    public RectTransform? CurrencyBar { get; set; }
    public Common.Skinning.SkinningUI? SkinningUI { get; set; }

    public ProfileStatData? StatData => _statData;
    public FashionOutfitData? OutfitData => _outfitData;

    /// <summary>The identifiers of the pieces shown in the item row, in order.</summary>
    public List<string> ShownItems { get; } = [];

    /// <summary>The currencies of the shown balances, in the order first met.</summary>
    public List<CurrencyType> ShownCurrencies { get; } = [];

    /// <summary>The address of the backdrop shown behind the look, or none.</summary>
    public string? BackgroundAddress { get; private set; }

    public static QVDProfileDialogController_ViewOnlyMode Create(Runtime runtime) => ProfileViewDialogLayout.Build(runtime);

    /// <summary>Shows the look and its backdrop, the contest's theme (none: the plain frame) and keeps the close action, which runs at
    /// every later close of this reused dialog.</summary>
    public void Configure(ProfileStatData statData, FashionOutfitData outfitData, RenderTexture? tex, Action? onCloseDialog, Events2.VotingEvent? votingEvent)
    {
        _statData = statData;
        _outfitData = outfitData;
        if (OutfitRenderer is not null)
            (OutfitRenderer.Texture, OutfitRenderer.Color) = tex is null ? (null, Color.Clear) : (tex.Texture, Color.White);
        ShowBackground(outfitData.PieceSet.GetPieceInSlot(FashionPieceSlot.Background));
        var themed = votingEvent?.GetCurrentThemeName() is { Length: > 0 };
        ThemedContainer?.SetActive(themed);
        NonThemedContainer?.SetActive(!themed);
        if (themed && ThemeText is not null)
            PlayerText.Show(ThemeText, votingEvent!.GetCurrentThemeName());
        if (themed && votingEvent!.GetCurrentSkinningConfig() is { } skin)
            SkinningUI?.Run(skin);
        if (onCloseDialog is not null)
            _onCloseDialog.Add(onCloseDialog);
    }

    public override void UpdateProfile()
    {
        base.UpdateProfile();
        if (UidText is not null)
            PlayerText.Show(UidText, _statData?.Username is { Length: > 0 } user ? "ID " + user : "");
        ShowItems();
    }

    public override void SetUpStats()
    {
        ProfileStatTiles.Place(ProfileStatLines, ProfileStatParameters, _statData ?? new ProfileStatData());
        if (CrownScoreText is not null)
            CrownScoreText.Text = (_statData?.CrownScore ?? 0).ToString("N0");
    }

    public override void SetUpAvatar()
    {
    }

    public override void CloseDialog()
    {
        if (!IsDialogShowing)
            return;
        foreach (var callback in _onCloseDialog.ToList())
            callback();
        base.CloseDialog();
    }

    protected override string? ShownDisplayName() => _statData?.DisplayName;

    protected override string? ShownJoinDate() => _statData?.JoinDate;

    protected override int ShownLevel() => (_statData?.LevelsWon ?? 0) + 1;

    private void ShowBackground(FashionPieceData? background) => BackgroundAddress = ProfileLookBackdrop.Show(OutfitBackground, background);

    /// <summary>The item's info dialog over this one, with the purchase currencies of its collection; the item row is shown anew
    /// after each level bought there.</summary>
    private void OpenItem(Collection.CollectionItem item)
    {
        if (Collection.CollectionManager.Existing?.ShowCollectionItemInfoDialog(item, item.Collection.GetPurchaseCurrencies()) is not { } dialog)
        {
            Engine.Logging.Log.Warning(LOG_CODE + "No info dialog shows " + item.GetDisplayName());
            return;
        }
        if (dialog.DialogCanvas is { } canvas)
            canvas.SortingOrder = ProfileViewDialogLayout.SortingOrder + 10;
        (dialog as Collection.FashionPieceCollectionItemInfoDialog)?.SetOnUpgradedCallback(_ => ShowItemRow());
    }

    /// <summary>The item row, then the balances of the currencies its prices are in.</summary>
    private void ShowItems()
    {
        ShowItemRow();
        if (PurchaseMenuParent is not null && CurrencyBar is not null)
            ReplaceCurrencyOptions(ProfileViewBalances.Show(CurrencyBar, ShownCurrencies));
    }

    /// <summary>The look's pieces by slot, each the collection item of its piece at full level; pieces without one are left out.</summary>
    private void ShowItemRow()
    {
        ShownItems.Clear();
        ShownCurrencies.Clear();
        if (PurchaseMenuParent is null)
            return;
        foreach (var child in PurchaseMenuParent.Transform.Children.ToList())
            Destroy(child.GameObject);
        foreach (var piece in (_outfitData?.PieceSet.GetPieces(copy: true) ?? []).OrderBy(static p => (int)p.Identifier.Slot))
        {
            if (Collection.PieceCollectionItems.Of(piece) is not { } item)
            {
                Engine.Logging.Log.Warning(LOG_CODE + "Could not find collection item with name " + piece.Identifier.StringID);
                continue;
            }
            var cost = item.GetPurchaseableSource()?.GetCurrencyReward(item.Reward);
            ProfileViewItemIcon.Create(PurchaseMenuParent, ShownItems.Count, item, cost, () => OpenItem(item));
            ShownItems.Add(piece.Identifier.StringID);
            if (cost is not null && !ShownCurrencies.Contains(cost.GetCurrencyType()))
                ShownCurrencies.Add(cost.GetCurrencyType());
        }
        PurchaseMenuParent.SizeDelta = PurchaseMenuParent.SizeDelta with { X = Math.Max(ShownItems.Count * ProfileViewItemIcon.Pitch, PurchasingScrollRect?.Viewport?.SizeDelta.X ?? 0) };
        if (PurchasingScrollRect is not null)
            PurchasingScrollRect.HorizontalNormalizedPosition = 0;
    }
}
