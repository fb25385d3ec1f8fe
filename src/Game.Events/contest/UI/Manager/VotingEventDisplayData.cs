/*
 * Turns a contestant's ballot entry into a picture and a profile. Generate moves State through
 * outfit, snapshot and profile to DONE, and IsReady is true only there. Two textures take turns,
 * so the previous picture stays available while the next is drawn. The owner must call Release,
 * since the textures are allocated in the constructor. Calls to Generate must not overlap, because
 * they share the SECONDARY avatar.
 */
using Engine.Logging;
using Engine.Rendering;
using Fashion;
using OstraNakama;

namespace Events2;

/// <summary>One prepared contestant: the outfit read from the entry, dressed on the SECONDARY avatar and snapshotted into
/// one of two textures (the other keeps the last picture), and the contestant's public profile.</summary>
public sealed class VotingEventDisplayData
{
    public const FashionOutfitViewContext VIEW_CONTEXT = FashionOutfitViewContext.SECONDARY;

    public enum DisplayState
    {
        NONE = 0,
        INITIALIZING_OUTFIT = 1,
        SNAPSHOTTING = 2,
        FETCHING_PROFILE = 3,
        SETTING_PROFILE = 4,
        DONE = 5,
        ERROR = 6,
    }

    private RenderTexture? _buffer0;
    private RenderTexture? _buffer1;
    /// <summary>
    /// True when _buffer0 holds the current picture; the other buffer is the next to be drawn into.
    /// </summary>
    private bool _usingFirstBuffer;

    public VotingEventDisplayData((int Width, int Height) size, int index)
    {
        _buffer0 = SnapshotBuilderManager.GenerateTexture(size.Width, size.Height);
        _buffer1 = SnapshotBuilderManager.GenerateTexture(size.Width, size.Height);
        Index = index;
    }

    public ProfileStatData? ProfileStatData { get; private set; }
    public FashionOutfitData? OutfitData { get; private set; }
    public int Index { get; }
    public DisplayState State { get; private set; }

    /// <summary>
    /// Before the first snapshot this returns _buffer1, which has not been drawn into yet.
    /// </summary>
    public RenderTexture? GetActiveTex() => _usingFirstBuffer ? _buffer0 : _buffer1;

    public bool IsReady() => State == DisplayState.DONE;

    public string GetDisplayState() => State.ToString();

    public async Task<DisplayState> Generate(ContestantData contestant, Engine.Core.Runtime runtime)
    {
        if (FashionOutfitViewManager.Existing is not { } views || SnapshotBuilderManager.Existing is not { } snapshots)
            return DisplayState.ERROR;
        State = DisplayState.INITIALIZING_OUTFIT;
        // An empty text or an empty JSON object both count as no entry, so the payload is created
        // from null.
        var text = contestant.Payload is "" or "{}" ? null : contestant.Payload;
        var payload = ZelpAndZadoDataPayload.CreateFromJson(text);
        try
        {
            await views.InitializeOutfitFromString(string.IsNullOrEmpty(payload.FashionData) ? null : payload.FashionData, VIEW_CONTEXT);
            // Reads back what the avatar really wears after dressing, not the entry text; the
            // result is null if there is no view or outfit.
            OutfitData = FashionOutfitViewManager.GetOutfitView(VIEW_CONTEXT)?.GetOutfitData() is { } worn ? FashionOutfitData.TryCreate(worn) : null;
        }
        catch (Exception exception)
        {
            Log.Error("[VotingEventDisplayData] Failed to initialize outfit for Display. Error Message: " + exception.Message);
            // State stays at INITIALIZING_OUTFIT here, so IsReady is false even if an earlier run
            // had reached DONE.
            return DisplayState.ERROR;
        }
        // Leaves a frame between dressing the avatar and taking its picture.
        await FrameWait.NextFrame(runtime);
        State = DisplayState.SNAPSHOTTING;
        // Picks the buffer not on show and refers to the field itself, so a texture replaced by
        // the call lands in that field. First run: the flag is false, _buffer0 is drawn, the flag
        // turns true and GetActiveTex returns _buffer0; the second run draws _buffer1.
        ref var target = ref _usingFirstBuffer ? ref _buffer1 : ref _buffer0;
        snapshots.UpdateSnapshotRT(FashionOutfitViewSnapshotType.FULL_BODY_FAR, ref target, SnapshotBuilderContext.SECONDARY);
        // Flipped only after the snapshot call, so an earlier failure keeps the last picture
        // active.
        _usingFirstBuffer = !_usingFirstBuffer;
        ProfileStatData = await FetchProfile(contestant, runtime);
        State = DisplayState.DONE;
        return State;
    }

    /// <summary>The contestant's public profile named as on the ballot; a made-up one with random statistics when the server has
    /// none (simulated entrants have no account, so their ids are not asked for).</summary>
    private async Task<ProfileStatData> FetchProfile(ContestantData contestant, Engine.Core.Runtime runtime)
    {
        State = DisplayState.FETCHING_PROFILE;
        // Only ids that parse as a GUID are asked for; any other id goes straight to the made-up
        // profile.
        var found = CloudServiceHandler.CurrentCloudIO is NakamaDataManager data && Guid.TryParse(contestant.Id, out _)
            ? await data.GetProfileStatData(contestant.Id) as ProfileStatData
            : null;
        if (CloudServiceHandler.CurrentCloudIO is not NakamaDataManager)
            Log.Error("No Nakama Data Manager found");
        State = DisplayState.SETTING_PROFILE;
        // The ballot's display name wins; without one a random full name is used, and the username
        // only if the generator gives null.
        var name = string.IsNullOrEmpty(contestant.DisplayName) ? RandomNameGenerator.GetFullName() ?? contestant.Username : contestant.DisplayName;
        var profile = found ?? ProfileStatData.Randomize(runtime.Random, FashionManager.Instance?.GetChallengeCount() ?? 0);
        // Makes a copy in which the name and outfit come from this ballot, even when the server
        // had a profile with its own.
        return profile with { DisplayName = name, FashionOutfitData = OutfitData?.ExportToJson() };
    }

    public void Release(Engine.Core.Runtime runtime)
    {
        foreach (var buffer in new[] { _buffer0, _buffer1 })
            if (buffer is not null)
                runtime.Renderer.Device.ReleaseRenderTexture(buffer);
        // Clearing both fields makes a second Release do nothing.
        _buffer0 = _buffer1 = null;
    }
}
