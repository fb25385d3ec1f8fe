using Engine.UI;
using Fashion;

namespace Events2;

/// <summary>The game's contestant display: the contestant's prepared outfit picture and, after the vote, the name of the
/// contestant's profile.</summary>
public sealed class ZelpAndZadoVotingContestantDisplay : VotingContestantDisplay
{
    private VotingEventDisplayData? _displayData;

    public RawImage? OutfitRenderer { get; set; }

    public FashionOutfitData? OutfitData => _displayData?.OutfitData;

    public override void UpdateContestantInternal()
    {
        base.UpdateContestantInternal();
        _displayData = Event is null ? null : (VotingEventViewManager.Instance as QVDVotingEventViewManager)?.GetDisplayData(Event, ContestantIndex);
        if (OutfitRenderer is null)
            return;
        OutfitRenderer.Texture = _displayData?.GetActiveTex()?.Texture;
        OutfitRenderer.Color = OutfitRenderer.Texture is null ? Engine.Rendering.Color.Clear : Engine.Rendering.Color.White;
    }

    public override string GetDisplayName() => _displayData?.ProfileStatData?.DisplayName is { Length: > 0 } name ? name : base.GetDisplayName();

    public override void Hide()
    {
        if (OutfitRenderer is not null)
            OutfitRenderer.Texture = null;
    }
}
