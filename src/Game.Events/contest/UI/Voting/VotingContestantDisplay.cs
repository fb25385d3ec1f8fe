/*
 * Drives one contestant's slot, which is reused from ballot to ballot. The voting dialog calls
 * Init with the contest first, then UpdateContestant for a new ballot, PrepareDisplayResults when
 * a vote is cast and DisplayResults once it was counted. A click on the vote button goes back to
 * the dialog through the callback given to AddVoteListener. The virtual methods are hooks in which
 * a subclass adds its picture, shop and favourites.
 */
using System.Globalization;
using Engine.Logging;
using Engine.UI;

namespace Events2;

/// <summary>One contestant of the ballot on the voting dialog: the vote, favourite and shop buttons, and after the vote the
/// contestant's share with a winning or losing look (a tie never reads 50 against 50).</summary>
public class VotingContestantDisplay : Component
{
    private ContestantData? _contestantData;
    private int _contestantIndex;
    private Action<ContestantData>? _voteCallback;

    public Button? VoteButton { get; set; }
    public Button? FavoriteButton { get; set; }
    public Button? ShopButton { get; set; }
    public RectTransform? PopularVoteItemSpawnPosition { get; set; }
    public GameObject? ResultsPanel { get; set; }
    public TextElement? UsernameText { get; set; }
    public ResultsConfig WinningResultConfigs { get; set; } = new();
    public ResultsConfig LosingResultConfigs { get; set; } = new();
    public List<GameObject> VoteForWinnerOnlyVisuals { get; set; } = [];

    public ContestantData? Contestant => _contestantData;
    public int ContestantIndex => _contestantIndex;
    public VotingEvent? Event { get; set; }

    protected override void Start()
    {
        FavoriteButton?.OnClick.AddListener(OnFavorite);
        ShopButton?.OnClick.AddListener(OnShop);
        VoteButton?.OnClick.AddListener(() =>
        {
            // The contestant is read at the click, so this one listener serves every later ballot;
            // before the first contestant arrives a click does nothing.
            if (_contestantData is { } contestant)
                _voteCallback?.Invoke(contestant);
        });
    }

    public void Init(VotingEvent e)
    {
        Event = e;
        InitInternal();
    }

    public virtual void InitInternal()
    {
    }

    public void UpdateContestant(ContestantData? contestantData, int index)
    {
        if (contestantData is null)
        {
            // The slot keeps its former contestant, index and buttons as they were.
            Log.Error("Contestant data is missing. Cannot set up contestant display.");
            return;
        }
        // Both fields must be set before the hook runs, because an override looks up its picture
        // by ContestantIndex.
        _contestantData = contestantData;
        _contestantIndex = index;
        UpdateContestantInternal();
    }

    public virtual void UpdateContestantInternal()
    {
        // Undoes the last vote: the results go away and the vote button that PrepareDisplayResults
        // disabled works again. Overrides need to call the base for this.
        ResultsPanel?.SetActive(false);
        ToggleAllButtons(true);
    }

    /// <summary>
    /// Callbacks add up, so registering the same one twice would run it twice per click.
    /// </summary>
    public void AddVoteListener(Action<ContestantData> voteCallback) => _voteCallback += voteCallback;

    public void ToggleAllButtons(bool toggleOn)
    {
        ToggleVoteButton(toggleOn);
        ToggleBottomButtons(toggleOn);
    }

    public void ToggleVoteButton(bool toggleOn)
    {
        if (VoteButton is not null)
            VoteButton.Interactable = toggleOn;
    }

    public void ToggleBottomButtons(bool toggleOn)
    {
        if (ShopButton is not null)
            ShopButton.Interactable = toggleOn;
        if (FavoriteButton is not null)
            FavoriteButton.Interactable = toggleOn;
    }

    /// <summary>
    /// Favourite and shop stay usable while the results are shown.
    /// </summary>
    public void PrepareDisplayResults() => ToggleVoteButton(false);

    /// <summary>Shows the contestant's share of the ballot's votes (the player's counted vote included) with the winning or losing look.</summary>
    public void DisplayResults(int sharePercent, bool didWin, bool userVotedForWinner)
    {
        SetUpDisplayResults();
        ResultsPanel?.SetActive(true);
        if (UsernameText is not null)
            UsernameText.Text = GetDisplayName();
        // Both looks are switched each time, since the slot may still carry the look of an earlier
        // ballot; only the shown side gets its text, 63 becoming 63%.
        WinningResultConfigs.ParentObject?.SetActive(didWin);
        LosingResultConfigs.ParentObject?.SetActive(!didWin);
        if ((didWin ? WinningResultConfigs : LosingResultConfigs).PercentageText is { } text)
            text.Text = sharePercent.ToString(CultureInfo.InvariantCulture) + "%";
        // Depends on the player's pick, not on this slot: after a right pick the losing display
        // shows them too.
        foreach (var visual in VoteForWinnerOnlyVisuals)
            visual.SetActive(userVotedForWinner);
    }

    public bool CompareContestants(ContestantData other) => _contestantData is { } mine && mine.Id == other.Id;

    public RectTransform? GetPopularVoteAnimationSpawnTransform() => PopularVoteItemSpawnPosition;

    public virtual void OnFavorite()
    {
    }

    public virtual void OnShop()
    {
    }

    public virtual void SetUpDisplayResults()
    {
    }

    public virtual string GetDisplayName() => _contestantData?.DisplayName ?? "";

    public virtual void Hide()
    {
    }
}
