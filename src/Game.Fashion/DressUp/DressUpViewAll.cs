using System.Globalization;
using Engine.UI;
using Fashion.Services;

namespace Fashion;

/// <summary>The view-all page: every piece of one slot in a grid of its own, with how many the player owns, stepping through the
/// slots with its arrows. A tap on a piece opens its info dialog over the page; a level bought there is passed on.</summary>
public sealed class DressUpViewAll : Component
{
    public const string CountFormat = "{0} / {1}";

    public static readonly FashionPieceSlot[] SlotCycle =
    [
        FashionPieceSlot.Top, FashionPieceSlot.Bottom, FashionPieceSlot.Dress, FashionPieceSlot.Shoes,
        FashionPieceSlot.Wig, FashionPieceSlot.Eyes, FashionPieceSlot.Lips, FashionPieceSlot.Background,
    ];

    private FashionPieceSlot _selectedSlot = FashionPieceSlot.Top;
    private Action<FashionPieceData>? _onPieceUpdated;

    public GameObject? ViewRoot { get; set; }
    public DressUpPieceScroller? Scroller { get; set; }
    public TextElement? HeaderText { get; set; }
    public TextElement? CountText { get; set; }

    public FashionPieceSlot SelectedSlot => _selectedSlot;
    public bool IsOpen => ViewRoot?.ActiveInHierarchy == true;

    public void Open(FashionPieceSlot selectedSlot, Action<FashionPieceData>? onPieceUpdated)
    {
        (_selectedSlot, _onPieceUpdated) = (Array.IndexOf(SlotCycle, selectedSlot) >= 0 ? selectedSlot : SlotCycle[0], onPieceUpdated);
        Scroller?.Initialize(ZelpAndZadoContestType.ContestType.None, ShowPieceDetail, static () => null);
        ViewRoot?.SetActive(true);
        Build();
    }

    public void NextSlot() => Step(1);

    public void PreviousSlot() => Step(-1);

    public void Close() => ViewRoot?.SetActive(false);

    /// <summary>The slot after <paramref name="slot"/> by <paramref name="by"/> places, wrapping both ways.</summary>
    public static FashionPieceSlot Stepped(FashionPieceSlot slot, int by)
    {
        var index = Math.Max(0, Array.IndexOf(SlotCycle, slot));
        return SlotCycle[((index + by) % SlotCycle.Length + SlotCycle.Length) % SlotCycle.Length];
    }

    private void Step(int by)
    {
        _selectedSlot = Stepped(_selectedSlot, by);
        Build();
    }

    private void Build()
    {
        if (Scroller is null)
            return;
        Scroller.BuildSection(_selectedSlot);
        if (CountText is not null)
            CountText.Text = string.Format(CultureInfo.InvariantCulture, CountFormat, Scroller.GetGroupCount(DressUpPieceScroller.GroupType.Owned), Scroller.GetGroupCount());
        if (HeaderText is not null)
            HeaderText.Text = SlotNames.Plural(_selectedSlot);
    }

    private void ShowPieceDetail(DressUpPieceButton? button, bool clickedSubButton)
    {
        if (button is null)
            return;
        List<Common.CurrencyType> currencies = button.Cost is { } cost ? [cost.GetCurrencyType()] : [];
        Runtime.Singletons.Get<FashionDialogs>()?.InstantiateFashionPieceInfoDialog(button.CollectionItem, currencies, null, OnPieceUpgraded, null);
    }

    private void OnPieceUpgraded(FashionPieceData data)
    {
        Scroller?.OnPieceUpgraded(data, true);
        _onPieceUpdated?.Invoke(data);
        Build();
    }
}
