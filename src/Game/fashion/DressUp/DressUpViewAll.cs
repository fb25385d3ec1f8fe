using System.Globalization;
using Engine;
using Engine.UI;
using Fashion.Services;

namespace Fashion;

/// <summary>The view-all page: every piece of one slot in a grid of its own, with how many the player owns, stepping through the
/// slots with its arrows. A tap on a piece closes the page and shows that piece in the room.</summary>
public sealed class DressUpViewAll : Component
{
    public const string CountFormat = "{0} / {1}";

    public static readonly FashionPieceSlot[] SlotCycle =
    [
        FashionPieceSlot.Top, FashionPieceSlot.Bottom, FashionPieceSlot.Dress, FashionPieceSlot.Shoes,
        FashionPieceSlot.Wig, FashionPieceSlot.Eyes, FashionPieceSlot.Lips, FashionPieceSlot.Background,
    ];

    private FashionPieceSlot _selectedSlot = FashionPieceSlot.Top;
    private Action<FashionPieceIdentifier>? _onPieceChosen;

    public GameObject? ViewRoot { get; set; }
    public DressUpPieceScroller? Scroller { get; set; }
    public TextElement? HeaderText { get; set; }
    public TextElement? CountText { get; set; }

    public FashionPieceSlot SelectedSlot => _selectedSlot;
    public bool IsOpen => ViewRoot?.ActiveInHierarchy == true;

    public void Open(FashionPieceSlot selectedSlot, Action<FashionPieceIdentifier> onPieceChosen)
    {
        (_selectedSlot, _onPieceChosen) = (Array.IndexOf(SlotCycle, selectedSlot) >= 0 ? selectedSlot : SlotCycle[0], onPieceChosen);
        Scroller?.Initialize(ZelpAndZadoContestType.ContestType.None, ShowPiece, static () => null);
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

    private void ShowPiece(DressUpPieceButton? button, bool clickedSubButton)
    {
        if (button is null)
            return;
        Close();
        _onPieceChosen?.Invoke(button.Identifier);
    }
}
