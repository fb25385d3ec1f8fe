using Engine.Threading;
using Engine.UI;

namespace Events2;

/// <summary>The game's results: the entered look on show, the best score with the vote icon, and a claim whose rewards
/// go to the special results dialog before the dialog closes.</summary>
public sealed class ZelpAndZadoVotingResultsDialog : VotingResultsDialog
{
    public const string PREVIOUS_BEST_FORMAT = "BEST: <sprite name=\"Zelp\">{0}";

    private EntrySnapshot? _snapshot;

    public RawImage? OutfitRenderer { get; set; }
    public (int Width, int Height) TexSize { get; set; } = (384, 640);

    public override void InitInternal() =>
        (_snapshot ??= new EntrySnapshot(TexSize)).Show(OutfitRenderer, Event?.GetMetadata(), Runtime).Forget("[VotingResultsDialog] entered look");

    public override string GetFormattedPreviousBestScore(int score) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, PREVIOUS_BEST_FORMAT, score);

    protected override void OnClaimed(VotingEvent e)
    {
        if (VotingEventViewManager.Instance is QVDVotingEventViewManager views && Results is { } results)
            views.DisplaySpecialResults(e, results, () => OnResultsDisplayComplete(e));
        else
            OnResultsDisplayComplete(e);
    }

    private void OnResultsDisplayComplete(VotingEvent e) => base.OnClaimed(e);

    public override void CloseDialog()
    {
        _snapshot?.Release(OutfitRenderer, Runtime);
        base.CloseDialog();
    }
}
