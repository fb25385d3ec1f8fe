/*
 * Runs the background predownload of the remotely listed pieces and the icon packs, and checks its
 * states, progress texts and the gate on the player's consent. StartPredownload registers a remote
 * list and then adds the component, which works on its own as the host steps. Consent is a
 * preference value that can be set before or during the run, and AreAssetsPredownloaded reports
 * the end result.
 */
using Common;
using Engine.Hosting;
using Fashion.Services;
using Game.Tests.Fashion.Support;

namespace Game.Tests.Fashion.Rendering;

public sealed class PredownloadTests
{
    [Fact]
    public void The_listed_pieces_and_the_icon_packs_download_in_the_background_and_the_state_runs_to_complete()
    {
        using var world = new ClothingWorld(downloadSeconds: 0.02f);
        GiveDownloadConsent(world);
        var predownload = StartPredownload(world);
        var states = new List<InitializePredownloadProgress.eDownloadState> { predownload.CurrentState };
        var texts = new HashSet<string>();
        world.Host.Step();
        Assert.True(predownload.Initialized);

        world.Host.RunUntil(() =>
        {
            // Records a state only when it differs from the last one, so a state lasting many
            // frames appears once and the list becomes the sequence of transitions.
            if (states[^1] != predownload.CurrentState)
                states.Add(predownload.CurrentState);
            texts.Add(predownload.Panel!.DownloadProgressText.Text);
            // UNKNOWN is both the first and the last state, so on its own it would end the wait at
            // once; the predownloaded check tells the two apart.
            return InitializePredownloadProgress.AreAssetsPredownloaded() && predownload.CurrentState == InitializePredownloadProgress.eDownloadState.UNKNOWN;
        }, timeout: HeadlessHost.HangBound, because: "the predownload finishes");

        Assert.Equal([InitializePredownloadProgress.eDownloadState.UNKNOWN, InitializePredownloadProgress.eDownloadState.WORKING,
            InitializePredownloadProgress.eDownloadState.COMPLETE, InitializePredownloadProgress.eDownloadState.UNKNOWN],
            states.Where(s => s != InitializePredownloadProgress.eDownloadState.STARTUP));
        // The list holds bare piece names, while the downloaded addresses carry a size: _S for the
        // clothing piece and _Full for the background.
        Assert.True(world.Manager.GeneralAssetExits("Fashion/Items/Top_CottonTee_S"));
        Assert.True(world.Manager.GeneralAssetExits("Fashion/Items/Background_GoldenGala_Full"));
        foreach (var pack in new[] { "Preload_Icons_S", "Preload_Icons_M", "Preload_Icons_L" })
            Assert.True(world.Manager.GeneralAssetExits(pack), pack);
        // Three names are listed but two are required: Top_CottonTee_Missing does not count
        // towards the total, which is also why the progress ends at 2/2.
        Assert.Equal(1, world.Logs.Count(Engine.Logging.LogLevel.Info, "Assets required: 2"));
        Assert.Equal(0, world.Logs.Count(Engine.Logging.LogLevel.Info, "[Predownload] Waiting"));
        Assert.Contains("2/2", texts);
        // Texts seen while polling may be empty, a count such as 1/2, or a percentage; anything
        // else is a formatting error.
        Assert.All(texts.Where(t => t.Length > 0), t => Assert.Matches(@"^(\d+/\d+|\d{1,3}%)$", t));
    }

    [Fact]
    public void Nothing_downloads_until_the_player_agrees_to_downloads_and_the_wait_logs_once()
    {
        using var world = new ClothingWorld(downloadSeconds: 0.02f, downloadConsent: false);
        var predownload = StartPredownload(world);
        // Many frames pass so that the single log line below proves the wait is announced once and
        // not per frame.
        world.Host.Step(120);

        Assert.True(predownload.Initialized);
        // Even the catalogue is not fetched before consent, so the wait comes ahead of all network
        // use.
        Assert.Null(world.Manager.ClothingCatalogue);
        Assert.Empty(CachedFiles(world));
        Assert.Equal(0, world.Logs.Count(Engine.Logging.LogLevel.Info, "Downloaded '"));
        Assert.Equal(0, world.Logs.Count(Engine.Logging.LogLevel.Info, "Assets required"));
        Assert.Equal(1, world.Logs.Count(Engine.Logging.LogLevel.Info, "[Predownload] Waiting for the player's download consent"));

        // Consent arrives while the component is already waiting, and it must go on from there
        // without being created again.
        GiveDownloadConsent(world);
        world.Host.RunUntil(() => InitializePredownloadProgress.AreAssetsPredownloaded(), timeout: HeadlessHost.HangBound, because: "the consent starts the downloads");
        Assert.True(world.Manager.GeneralAssetExits("Preload_Icons_M"));
        Assert.NotNull(world.Manager.ClothingCatalogue);
    }

    /// <summary>
    /// The cache folder need not exist before the first download, and enumerating a missing folder
    /// throws, so that case counts as no files.
    /// </summary>
    private static IEnumerable<string> CachedFiles(ClothingWorld world) =>
        Directory.Exists(world.Remote.CacheFolder) ? Directory.EnumerateFiles(world.Remote.CacheFolder, "*", SearchOption.AllDirectories) : [];

    private static void GiveDownloadConsent(ClothingWorld world) => world.Host.Runtime.Preferences.SetInt(InitializePredownloadProgress.DOWNLOAD_CONSENT_KEY, 1);

    /// <summary>
    /// The list is registered before the component is added, so that it is available as soon as the
    /// component starts.
    /// </summary>
    private static InitializePredownloadProgress StartPredownload(ClothingWorld world)
    {
        var config = new FakeRemoteConfig();
        config.Values[InitializePredownloadProgress.REMOTE_CONFIG_KEY] = """{"AssetList": ["Top_CottonTee", "Background_GoldenGala", "Top_CottonTee_Missing"]}""";
        world.Host.Runtime.Singletons.Register<IRemoteConfigText>(config);
        return new GameObject(world.Host.Runtime, "Predownload").AddComponent<InitializePredownloadProgress>();
    }

    [Fact]
    public void An_empty_list_downloads_nothing_and_never_counts_as_predownloaded()
    {
        using var world = new ClothingWorld();
        world.Host.Runtime.Singletons.Register<IRemoteConfigText>(new FakeRemoteConfig());
        var predownload = new GameObject(world.Host.Runtime, "Predownload").AddComponent<InitializePredownloadProgress>();
        world.Host.Step(30);

        Assert.True(predownload.Initialized);
        // Nothing to download is not the same as done: initialization finishes and the state stays
        // UNKNOWN, but the result must remain false.
        Assert.False(InitializePredownloadProgress.AreAssetsPredownloaded());
        Assert.Equal(InitializePredownloadProgress.eDownloadState.UNKNOWN, predownload.CurrentState);
        Assert.False(world.Manager.GeneralAssetExits("Preload_Icons_M"));
    }
}
