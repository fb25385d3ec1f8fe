using Engine.Logging;
using Engine.Rendering;
using Fashion;
using OstraNakama;

namespace Game.App;

public sealed partial class QVDInstantiatedPopupDialogController : Events2.IPlayerProfileViews
{
    /// <summary>The size of the one picture every profile opened from a leaderboard row is drawn into.</summary>
    public static readonly (int Width, int Height) ProfileViewTextureSize = (384, 640);

    private QVDProfileDialogController_ViewOnlyMode? _profileViewDialog;
    private RenderTexture? _profileViewTexture;
    private bool _releaseOnCloseAdded;
    private bool _openingProfileView;

    public QVDProfileDialogController_ViewOnlyMode? ProfileViewDialog => _profileViewDialog.IsAlive() ? _profileViewDialog : null;

    /// <summary>A row's profile is being read and drawn; further taps wait for it.</summary>
    public bool IsOpeningProfileView => _openingProfileView;

    /// <summary>Registers the factory, and with it the profile views of the events' screens while the menu is loaded.</summary>
    protected override void Awake()
    {
        if (SetInstance())
            Runtime.Singletons.Register<Events2.IPlayerProfileViews>(this);
    }

    protected override void OnDestroy()
    {
        Runtime.Singletons.Unregister<Events2.IPlayerProfileViews>(this);
        base.OnDestroy();
    }

    /// <summary>Another player's profile, made on first use and reused.</summary>
    public void InstantiateProfileViewDialog(ProfileStatData profileStatData, FashionOutfitData outfitData, RenderTexture? tex,
        Action? onCloseDialog, Events2.VotingEvent? votingEvent)
    {
        var dialog = CreatedOnFirstUse(ref _profileViewDialog, QVDProfileDialogController_ViewOnlyMode.Create);
        dialog.Configure(profileStatData, outfitData, tex, onCloseDialog, votingEvent);
        dialog.OpenDialog();
    }

    /// <summary>Opens the profile of a leaderboard row's player: the public record from the server (a made-up one, on a random look,
    /// when the player has none), the look of the row (or of the record) drawn into the shared picture.</summary>
    public async Task OpenLeaderboardProfile(LeaderboardInfo entry)
    {
        if (_openingProfileView || string.IsNullOrEmpty(entry.UserId))
            return;
        _openingProfileView = true;
        try
        {
            await OpenLeaderboardProfileAsync(entry);
        }
        finally
        {
            _openingProfileView = false;
        }
    }

    private async Task OpenLeaderboardProfileAsync(LeaderboardInfo entry)
    {
        if (CloudServiceHandler.CurrentCloudIO is not NakamaDataManager data)
        {
            Log.Error("No Nakama Data Manager found");
            return;
        }
        if (FashionOutfitViewManager.Existing is not { } views || SnapshotBuilderManager.Existing is not { } snapshots)
            return;
        var found = await data.GetProfileStatData(entry.UserId!) as ProfileStatData;
        var (record, outfit) = found is null ? await MadeUpProfile(views, Runtime.Random) : await StoredProfile(views, found, entry);
        await FrameWait.NextFrame(Runtime);
        _profileViewTexture ??= SnapshotBuilderManager.GenerateTexture(ProfileViewTextureSize.Width, ProfileViewTextureSize.Height);
        snapshots.UpdateSnapshotRT(FashionOutfitViewSnapshotType.FULL_BODY_FAR, ref _profileViewTexture, SnapshotBuilderContext.SECONDARY);
        var release = _releaseOnCloseAdded ? null : (Action)ReleaseProfileViewTexture;
        _releaseOnCloseAdded = true;
        InstantiateProfileViewDialog(record, outfit, _profileViewTexture, release, null);
    }

    /// <summary>A random look on the SECONDARY avatar and a random record whose crowns include the look's.</summary>
    private static async Task<(ProfileStatData, FashionOutfitData)> MadeUpProfile(FashionOutfitViewManager views, Engine.Timing.RandomSource random)
    {
        var record = ProfileStatData.Randomize(random, FashionManager.Instance?.GetChallengeCount() ?? 0);
        await views.InitializeOutfitFromString(null, FashionOutfitViewContext.SECONDARY);
        var worn = FashionOutfitViewManager.GetOutfitView(FashionOutfitViewContext.SECONDARY)?.GetOutfitData();
        var outfit = worn is null ? FashionOutfitData.TryCreateRandom() : FashionOutfitData.TryCreate(worn);
        var crowns = outfit.PieceSet.Pieces.Sum(static p => FashionManager.Instance?.GetCrownScoreOfFashionPiece(p) ?? 0);
        return (record with { CrownScore = record.CrownScore + crowns, FashionOutfitData = outfit.ExportToJson() }, outfit);
    }

    /// <summary>The stored record under the row's name; the row's look unless it has none or shows the avatar out of its outfit.</summary>
    private static async Task<(ProfileStatData, FashionOutfitData)> StoredProfile(FashionOutfitViewManager views, ProfileStatData found, LeaderboardInfo entry)
    {
        var name = !string.IsNullOrEmpty(entry.DisplayName) ? entry.DisplayName : RandomNameGenerator.GetFullName();
        var outfit = FashionOutfitData.TryCreate(found.FashionOutfitData, false);
        if (entry.HasMetadata() && FashionOutfitData.TryCreate(entry.Metadata, false) is { Avatar.Status: not FashionAvatarStatus.OutOfZazo } shown)
            outfit = shown;
        await views.InitializeOutfit(outfit, FashionOutfitViewContext.SECONDARY);
        return (found with { DisplayName = name }, outfit);
    }

    private void ReleaseProfileViewTexture()
    {
        if (_profileViewTexture is not null)
            Runtime.Renderer.Device.ReleaseRenderTexture(_profileViewTexture);
        _profileViewTexture = null;
    }
}
