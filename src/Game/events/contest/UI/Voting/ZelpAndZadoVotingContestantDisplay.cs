using Engine.UI;
using Fashion;

namespace Events2;

/// <summary>The game's contestant display: the contestant's prepared outfit picture, its Profile button opening the contestant's
/// profile over the ballot and, after the vote, the name of the contestant's profile.</summary>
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

    /// <summary>The contestant's profile, look and picture in the view-only profile, themed by the contest.</summary>
    public override void OnShop()
    {
        if (_displayData is not { ProfileStatData: { } profile, OutfitData: { } outfit } || Game.App.QVDInstantiatedPopupDialogController.Instance is not { } popups)
            return;
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        popups.InstantiateProfileViewDialog(profile, outfit, _displayData.GetActiveTex(), null, Event);
    }

    public override string GetDisplayName() => _displayData?.ProfileStatData?.DisplayName is { Length: > 0 } name ? name : base.GetDisplayName();

    public override void Hide()
    {
        if (OutfitRenderer is not null)
            OutfitRenderer.Texture = null;
    }
}
