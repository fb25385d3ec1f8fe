/*
 * Checks a catalogue that is itself fetched from the remote source and adds addresses and packs to
 * the local one. The constructor lays out a content root that contains the content host folder,
 * then points the remote source at that folder, so one directory tree plays both the local and the
 * remote side. A test loads the remote catalogue first, since its addresses are unknown until
 * then, and afterwards loads or downloads by address while stepping the host.
 */
using Engine.Assets;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Assets;

public sealed class RemoteCatalogueTests : IDisposable
{
    /// <summary>
    /// An entry is either a bare file name or an object with sprite settings. Hat_S_0 and Hat_S_1
    /// name the same file, and the pack lists addresses, not files. The pivot's y of -1.5 lies
    /// outside the image, as can happen when a sprite has been trimmed.
    /// </summary>
    private const string Catalogue = """
        {
          "remote": {
            "Items/Hat_S": { "file": "v1/Hat_S.png", "pivot": { "x": 0.25, "y": -1.5 } },
            "Icons/Hat_S_0": "v1/Hat_icon.png",
            "Icons/Hat_S_1": "v1/Hat_icon.png",
            "Icons/Shoe_S_0": "v1/Shoe_icon.png"
          },
          "packs": { "Icons_S": ["Icons/Hat_S_0", "Icons/Shoe_S_0"] }
        }
        """;

    private readonly TempContent _content = new();
    private readonly HeadlessHost _host;

    public RemoteCatalogueTests()
    {
        _content.Png("art/local.png")
            .Png(AssetCatalogue.ContentHostFolder + "/v1/Hat_S.png", 8, 8)
            .Png(AssetCatalogue.ContentHostFolder + "/v1/Hat_icon.png")
            .Png(AssetCatalogue.ContentHostFolder + "/v1/Shoe_icon.png", 6, 6)
            .Text(AssetCatalogue.ContentHostFolder + "/v1/catalog.json", Catalogue);
        _host = new HeadlessHost(contentRoot: _content.Root);
        // Paths in the catalogue, such as "v1/Hat_S.png", are relative to this remote folder.
        Assets.Remote = new RemoteContent(Path.Combine(_content.Root, AssetCatalogue.ContentHostFolder), Path.Combine(_host.DataFolder, "cache")) { DelaySeconds = 0.2f };
    }

    private AssetSystem Assets => GameAssets.For(_host.Runtime);

    public void Dispose()
    {
        _host.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void The_content_host_folder_is_not_built_in_content_and_its_catalogue_adds_remote_addresses()
    {
        Assert.True(Assets.Catalogue.Contains("art/local"));
        // The folder lies inside the content root, yet its images must not appear as local
        // addresses, or they would bypass the download.
        Assert.DoesNotContain(Assets.Catalogue.Addresses, a => a.StartsWith(AssetCatalogue.ContentHostFolder, StringComparison.Ordinal));
        Assert.False(Assets.Catalogue.Contains("Items/Hat_S"));

        var load = Assets.LoadRemoteCatalogueAsync("v1/catalog.json");
        _host.RunUntil(() => load.IsDone, 10);

        Assert.Equal(AssetStatus.Succeeded, load.Status);
        Assert.True(Assets.Catalogue.Contains("Items/Hat_S"));
        Assert.True(Assets.GetDownloadSize("Items/Hat_S") > 0);
    }

    [Fact]
    public void A_trimmed_remote_sprite_keeps_its_pivot_and_two_addresses_share_one_downloaded_file()
    {
        var load = Assets.LoadRemoteCatalogueAsync("v1/catalog.json");
        _host.RunUntil(() => load.IsDone, 10);
        var hat = Assets.LoadAsync<Sprite>("Items/Hat_S");
        var icon = Assets.LoadAsync<Sprite>("Icons/Hat_S_0");
        _host.RunUntil(() => hat.IsDone && icon.IsDone, 120);

        Assert.Equal(new System.Numerics.Vector2(0.25f, -1.5f), hat.Result!.Pivot);
        // Hat_S_1 was never requested, but its file arrived with Hat_S_0, so the cache goes by
        // file and not by address.
        Assert.Equal(0, Assets.GetDownloadSize("Icons/Hat_S_1"));
    }

    [Fact]
    public void A_pack_sums_its_members_sizes_and_downloads_them_one_after_another()
    {
        var load = Assets.LoadRemoteCatalogueAsync("v1/catalog.json");
        _host.RunUntil(() => load.IsDone, 10);
        // Taken before the download, because the sizes drop to 0 once the files are cached.
        var expected = Assets.GetDownloadSize("Icons/Hat_S_0") + Assets.GetDownloadSize("Icons/Shoe_S_0");
        Assert.Equal(expected, Assets.GetDownloadSize("Icons_S"));

        var pack = Assets.DownloadAsync("Icons_S");
        var progress = new List<float>();
        _host.RunUntil(() => { progress.Add(pack.PercentComplete); return pack.IsDone; }, 200);

        Assert.Equal(AssetStatus.Succeeded, pack.Status);
        // With two members fetched in turn, the pack has to pass through a reading near one half,
        // not jump from start to end.
        Assert.Contains(progress, p => p is > 0.4f and < 0.6f);
        Assert.Equal(0, Assets.GetDownloadSize("Icons_S"));
    }

    /// <summary>
    /// A missing file and a path that climbs out of the remote folder end alike, with a failed
    /// handle and the same error instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("v1/missing.json")]
    [InlineData("../../outside.json")]
    public void A_remote_catalogue_that_cannot_be_read_fails_its_load(string file)
    {
        var load = Assets.LoadRemoteCatalogueAsync(file);
        _host.RunUntil(() => load.IsDone, 10);
        Assert.Equal(AssetStatus.Failed, load.Status);
        Assert.Contains("could not be read", load.Error);
    }
}
