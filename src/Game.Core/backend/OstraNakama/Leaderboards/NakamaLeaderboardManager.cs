using System.Xml;

namespace OstraNakama;

/// <summary>The leaderboard service: global and friends boards and cohort event boards, each call asking the server afresh.
/// Shared here: the set-up gate, the ban check that routes a banned player to the cheaters' boards, and the metadata formatting.</summary>
public partial class NakamaLeaderboardManager : Component, ILeaderboardService
{
    public const string LOG_CODE = "<color=#77DD77>[NakamaLeaderboardManager] </color>";

    protected const SetupStatus GlobalBoardSetup = SetupStatus.HAS_PROGRESSION_HANDLER | SetupStatus.HAS_INTERNET
        | SetupStatus.IS_DATA_MANAGER_LOADED | SetupStatus.HAS_NAKAMA_CONNECTION;

    protected const SetupStatus EventBoardSetup = GlobalBoardSetup | SetupStatus.HAS_HIRO;

    protected static readonly BackendLog Log = new(LOG_CODE);

    /// <summary>Handlers that refresh shown boards; the game's re-post of the global boards calls them.</summary>
    public Action? RefreshLeaderboardAction;

    [Flags]
    public enum SetupStatus
    {
        NONE = 0,
        HAS_PROGRESSION_HANDLER = 1,
        HAS_INTERNET = 2,
        IS_DATA_MANAGER_LOADED = 4,
        HAS_NAKAMA_CONNECTION = 8,
        HAS_HIRO = 16,
    }

    private static NakamaHandler? _nakamaHandler => CloudServiceHandler.Existing as NakamaHandler;

    /// <summary>Writes the global boards again; the game's override posts its crown score.</summary>
    public virtual Task UpdateAllGlobalBoards() => Task.CompletedTask;

    /// <summary>The metadata of a record written without any; none here.</summary>
    protected virtual string? GetDefaultMetadata() => null;

    /// <summary>The board id the player's traffic goes to: the cheaters' board while the player is banned. Read afresh on every call.</summary>
    protected async Task<string> GetBanCheckedId(string leaderboardId) =>
        await IsBanned() ? BanInfo.CHEATER_LEADERBOARD_PREFIX + leaderboardId : leaderboardId;

    /// <summary>Whether the server's ban record holds now; no record, or one that cannot be read, is no ban. A failed read or an end
    /// that is no date and time fails the check.</summary>
    protected async Task<bool> IsBanned()
    {
        var cloud = _nakamaHandler?.CloudIOService ?? throw new InvalidOperationException("No cloud IO service to read the ban record.");
        var text = await cloud.ReadObjectAsync(new StorageObjectInfo(string.Empty, NakamaHandler.BAN_INFO_COLLECTION_NAME,
            NakamaHandler.BAN_INFO_KEY_NAME, string.Empty));
        if (string.IsNullOrEmpty(text) || BanInfo.GetFromJson(text) is not { } ban)
            return false;
        if (string.IsNullOrEmpty(ban.BanEndDate))
            return ban.BanState != BanState.NONE;
        var end = XmlConvert.ToDateTime(ban.BanEndDate, XmlDateTimeSerializationMode.Utc);
        return Runtime.Clock.UtcNow < end && ban.BanState != BanState.NONE;
    }

    private string? GetFormattedMetadata(string? metadata)
    {
        var chosen = string.IsNullOrEmpty(metadata) ? GetDefaultMetadata() : metadata;
        var handler = _nakamaHandler;
        if (handler is null || !handler.Connection.UseDisplayNameForUI)
            return chosen;
        return new LeaderboardMetadataWithDisplayName(handler.GetDisplayNameForUI(), chosen).GetJson();
    }

    private bool CompareSetupStatus(SetupStatus comparedStatus) => (CurrentSetupStatus() & comparedStatus) == comparedStatus;

    private static SetupStatus CurrentSetupStatus()
    {
        var handler = _nakamaHandler;
        var status = SetupStatus.NONE;
        if (ProgressionHandler.Existing is not null)
            status |= SetupStatus.HAS_PROGRESSION_HANDLER;
        if (handler?.OnlineStatus == CloudServiceHandler.OnlineState.ONLINE)
            status |= SetupStatus.HAS_INTERNET;
        if (handler?.CloudIOService?.IsLoaded() == true)
            status |= SetupStatus.IS_DATA_MANAGER_LOADED;
        if (handler?.Connection is { Client: not null, Session: not null })
            status |= SetupStatus.HAS_NAKAMA_CONNECTION;
        if (HiroManager.Existing?.HiroSystem is not null)
            status |= SetupStatus.HAS_HIRO;
        return status;
    }
}
