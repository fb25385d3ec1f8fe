/*
 * Checks how the asset system finds, loads, shares and releases assets, both from a content folder
 * and from a simulated remote source. The constructor writes images, atlas sidecars, a level file
 * and a catalogue into a temporary folder and then opens a headless host on it. Tests ask for
 * assets by address and inspect the returned handle, the host's live texture count and its log.
 * Asynchronous loads need host steps to progress, so those tests run the host until the handle is
 * done. Remote tests call UseRemote first, which gives the asset system a folder to download from
 * and a cache to download into.
 */
using Engine.Assets;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Assets;

public class AssetSystemTests : IDisposable
{
    private readonly TempContent _content = new();
    private readonly HeadlessHost _host;

    public AssetSystemTests()
    {
        // The files are written before the host exists, so they are there whenever its catalogue
        // is built. The sidecars cover both spellings of a size, "w" and "h" as well as "width"
        // and "height", and a sheet named through a parent folder. The catalogue adds one alias
        // and four remote entries, three of which point outside the remote folder.
        _content.Png("art/gems/gem_blue.png", 8, 8)
            .Png("art/ui/sheet.png", 64, 32)
            .Text("art/ui/ui.atlas.json", """
                { "sprites": [
                  { "name": "panel", "file": "sheet.png", "rect": { "x": 0, "y": 0, "w": 32, "h": 32 }, "pivot": { "x": 0.5, "y": 0 }, "pixelsPerUnit": 64, "border": { "l": 4, "r": 5, "t": 6, "b": 7 } },
                  { "name": "button", "file": "sheet.png", "rect": { "x": 32, "y": 0, "width": 32, "height": 32 } }
                ] }
                """)
            .Text("art/board/board.atlas.json", """
                { "sprites": [ { "name": "tile", "file": "../ui/sheet.png", "rect": { "x": 0, "y": 0, "w": 16, "h": 16 } } ] }
                """)
            .Text("Match3/Levels/Level1.ovconfig", "{\"moves\":20}")
            .Text("broken.png", "not an image")
            .Text("catalog.json", """{ "addresses": { "Fashion/Backgrounds/Beach": "art/gems/gem_blue.png" }, "remote": { "Fashion/Items/Hat_S": "Hat_S.png", "Fashion/Items/Escape": "../outside.png", "Fashion/Items/Deep": "sub/../../../outside.png", "Fashion/Items/Rooted": "/tmp/outside.png" } }""");
        _host = new HeadlessHost(contentRoot: _content.Root);
    }

    /// <summary>
    /// Looks the system up through the host's runtime, so each test works on its own host's
    /// instance.
    /// </summary>
    private AssetSystem Assets => GameAssets.For(_host.Runtime);

    public void Dispose()
    {
        // The host goes first, so the folder is deleted only after the host that reads from it has
        // been disposed.
        _host.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void Sidecar_sprites_get_their_rect_pivot_pixels_per_unit_and_borders()
    {
        var panel = Assets.Load<Sprite>("art/ui/panel").Result!;
        var button = Assets.Load<Sprite>("art/ui/button").Result!;

        Assert.Equal(new System.Drawing.RectangleF(0, 0, 32, 32), panel.Rect);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0), panel.Pivot);
        Assert.Equal(64, panel.PixelsPerUnit);
        Assert.Equal(new SpriteBorder(4, 5, 6, 7), panel.Border);
        Assert.Equal(32, button.Rect.X);
        Assert.Same(panel.Texture, button.Texture);
        // Both sprites are cut from sheet.png, so one texture is created for the two.
        Assert.Equal(1, _host.Render.LiveTextures);
    }

    [Fact]
    public void A_sheet_another_folder_names_is_the_same_file_and_the_same_texture()
    {
        var tile = Assets.Load<Sprite>("art/board/tile").Result!;
        var panel = Assets.Load<Sprite>("art/ui/panel").Result!;

        Assert.True(Assets.Catalogue.TryGet("art/board/tile", out var entry));
        // The sidecar in art/board names "../ui/sheet.png", which resolves to art/ui/sheet.png.
        // Without that resolution the same file would be loaded as a second texture under another
        // name.
        Assert.Equal("art/ui/sheet.png", entry.File);
        Assert.Same(panel.Texture, tile.Texture);
        Assert.Equal("art/ui/sheet.png", tile.Texture.Name);
        Assert.Equal(1, _host.Render.LiveTextures);
    }

    [Fact]
    public void An_asset_released_to_zero_is_unloaded_and_one_still_referenced_is_not()
    {
        var first = Assets.Load<Sprite>("art/gems/gem_blue");
        var second = Assets.Load<Sprite>("art/gems/gem_blue");
        var texture = first.Result!.Texture;
        Assert.Same(first.Result, second.Result);
        // Each load adds a reference, even when it returns an object that is already loaded, so
        // each handle needs its own release.
        Assert.Equal(2, Assets.ReferenceCount<Sprite>("art/gems/gem_blue"));

        first.Release();
        Assert.True(Assets.IsLoaded<Sprite>("art/gems/gem_blue"));
        Assert.False(texture.IsReleased);

        second.Release();
        Assert.False(Assets.IsLoaded<Sprite>("art/gems/gem_blue"));
        Assert.True(texture.IsReleased);
        Assert.Equal(0, _host.Render.LiveTextures);

        // A release too many is reported in the log and does not throw.
        second.Release();
        Assert.Contains(_host.LogSink.Entries, e => e.Message.Contains("released twice"));
    }

    /// <summary>
    /// Addresses are looked up as catalogue keys, not as paths: a file extension, a leading slash
    /// or a climb out of the folder simply matches no entry.
    /// </summary>
    [Theory]
    [InlineData("art/gems/missing")]
    [InlineData("../../etc/passwd")]
    [InlineData("art/gems/gem_blue.png")]
    [InlineData("/art/gems/gem_blue")]
    [InlineData("")]
    public void An_address_not_in_the_catalogue_fails_once_with_a_clear_error_and_a_placeholder(string address)
    {
        // LoadSprite always hands back something drawable here: the placeholder is returned while
        // the handle itself keeps a null result and the error.
        var sprite = Assets.LoadSprite(address, out var handle);
        var again = Assets.Load<Sprite>(address);

        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Equal(AssetStatus.Failed, again.Status);
        Assert.Null(handle.Result);
        Assert.Contains($"'{address}' is not in the asset catalogue", handle.Error);
        Assert.Same(Assets.PlaceholderSprite, sprite);
        Assert.Equal("placeholder", sprite.Texture.Name);
        // Two loads of the same bad address share a single log entry, though both handles fail.
        Assert.Single(_host.LogSink.Entries, e => e.Message.Contains("not in the asset catalogue"));
    }

    [Fact]
    public void An_undecodable_image_fails_with_a_reason()
    {
        // The file is in the catalogue, so the failure comes from decoding and carries a different
        // error from that of an unknown address.
        var handle = Assets.Load<Sprite>("broken");
        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Contains("not a PNG", handle.Error);
    }

    [Fact]
    public void Text_data_and_aliases_load_by_address()
    {
        Assert.Equal("{\"moves\":20}", Assets.Load<string>("Match3/Levels/Level1").Result);
        // The requested type decides how the file is read: the same address gives raw text as a
        // string and a parsed object as LevelFixture, where "moves" fills Moves.
        Assert.Equal(20, Assets.Load<LevelFixture>("Match3/Levels/Level1").Result!.Moves);
        Assert.Equal(8, Assets.Load<Texture>("Fashion/Backgrounds/Beach").Result!.Width);
    }

    [Fact]
    public async Task An_async_load_completes_in_a_later_frame_and_its_task_gives_the_result()
    {
        var handle = Assets.LoadAsync<Sprite>("art/gems/gem_blue");
        var completions = 0;
        // Subscribing after the call is soon enough, because the load finishes in a later frame
        // and not inside LoadAsync.
        handle.Completed += _ => completions++;
        Assert.False(handle.IsDone);

        _host.RunUntil(() => handle.IsDone, 5);

        Assert.Equal(AssetStatus.Succeeded, handle.Status);
        Assert.Equal(1, completions);
        Assert.Same(handle.Result, await handle.Task);
    }

    [Fact]
    public void Prefabs_are_instantiated_by_address_and_destroyed_on_release()
    {
        _host.Runtime.Prefabs.Register("Board/Tile", go => go.AddComponent<SpriteRenderer>());
        var handle = Assets.InstantiateAsync("Board/Tile");
        _host.RunUntil(() => handle.IsDone, 5);
        Assert.NotNull(handle.Result!.GetComponent<SpriteRenderer>());

        handle.Release();
        _host.Step();
        // The handle still gives its result after the release, which is how the destroyed instance
        // can be inspected.
        Assert.True(handle.Result.IsDestroyed);
        var missing = Assets.InstantiateAsync("Board/Nothing");
        _host.RunUntil(() => missing.IsDone, 5);
        Assert.Equal(AssetStatus.Failed, missing.Status);
    }

    [Fact]
    public void A_remote_download_reports_its_size_and_progress_then_loads_from_the_cache()
    {
        var remote = UseRemote(failureRate: 0);
        // Before the download, the size is the length of the file in the remote folder.
        Assert.Equal(new FileInfo(Path.Combine(remote.RemoteFolder, "Hat_S.png")).Length, Assets.GetDownloadSize("Fashion/Items/Hat_S"));

        var handle = Assets.LoadAsync<Sprite>("Fashion/Items/Hat_S");
        var progress = new List<float>();
        // Records the progress once per check, ahead of the test for completion, so the final
        // value is in the list as well.
        _host.RunUntil(() => { progress.Add(handle.PercentComplete); return handle.IsDone; }, 120);

        Assert.Equal(AssetStatus.Succeeded, handle.Status);
        Assert.Contains(progress, p => p is > 0.2f and < 0.8f);
        // Comparing the list with its sorted copy shows that progress never goes backwards.
        Assert.Equal(progress.Order(), progress);
        // A cached file has nothing left to download, so its size is reported as 0.
        Assert.Equal(0, Assets.GetDownloadSize("Fashion/Items/Hat_S"));
    }

    [Fact]
    public void A_failed_download_reports_its_failure_and_may_be_retried()
    {
        var remote = UseRemote(failureRate: 1);
        var handle = Assets.DownloadAsync("Fashion/Items/Hat_S");
        _host.RunUntil(() => handle.IsDone, 120);
        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Contains("download of 'Fashion/Items/Hat_S' failed", handle.Error);

        // The same remote now succeeds, and a fresh handle is requested: the failed one stays
        // failed, and the earlier failure does not block the address.
        remote.FailureRate = 0;
        var retry = Assets.LoadAsync<Sprite>("Fashion/Items/Hat_S");
        _host.RunUntil(() => retry.IsDone, 120);
        Assert.Equal(AssetStatus.Succeeded, retry.Status);
    }

    [Theory]
    [InlineData("Fashion/Items/Escape")]
    [InlineData("Fashion/Items/Deep")]
    [InlineData("Fashion/Items/Rooted")]
    public void A_remote_entry_that_leaves_its_folder_fails_that_load_and_the_asset_system_goes_on(string address)
    {
        var remote = UseRemote(failureRate: 0);
        var outside = Path.Combine(remote.RemoteFolder, "..", "outside.png");
        // A real image is placed beside the remote folder, where the entry "../outside.png"
        // points, so that entry cannot fail merely because its file is missing.
        File.WriteAllBytes(outside, PngFile.Encode(2, 2, new Color[4]));
        using var cleanup = new Deletion(outside);

        Assert.Equal(0, Assets.GetDownloadSize(address));
        var download = Assets.DownloadAsync(address);
        var load = Assets.LoadAsync<Sprite>(address);
        // An ordinary entry is loaded alongside the two failing requests, to show that their
        // failure does not stop the others from finishing.
        var good = Assets.LoadAsync<Sprite>("Fashion/Items/Hat_S");
        _host.RunUntil(() => download.IsDone && load.IsDone && good.IsDone, 120);

        Assert.Equal((AssetStatus.Failed, AssetStatus.Failed, AssetStatus.Succeeded), (download.Status, load.Status, good.Status));
        Assert.Contains("lies outside", load.Error);
        // The same relative path applied to the cache would land here, so this checks that nothing
        // was written outside the cache folder either.
        Assert.False(File.Exists(Path.Combine(remote.CacheFolder, "..", "outside.png")));
    }

    /// <summary>
    /// Makes a folder next to the content folder, so its files are not picked up as local content,
    /// and puts Hat_S.png in it. The half-second delay makes a download last over many frames,
    /// which lets tests observe partial progress. A failure rate of 0 lets downloads succeed and 1
    /// makes them fail. The cache lies in the host's data folder.
    /// </summary>
    private RemoteContent UseRemote(float failureRate)
    {
        var remoteFolder = Path.Combine(_content.Root, "..", Path.GetFileName(_content.Root) + "-remote");
        Directory.CreateDirectory(remoteFolder);
        File.WriteAllBytes(Path.Combine(remoteFolder, "Hat_S.png"), PngFile.Encode(2, 2, new Color[4]));
        var remote = new RemoteContent(remoteFolder, Path.Combine(_host.DataFolder, "RemoteCache")) { DelaySeconds = 0.5f, FailureRate = failureRate };
        Assets.Remote = remote;
        return remote;
    }

    /// <summary>
    /// Deletes the file when the test method ends, also when an assertion has thrown.
    /// </summary>
    private sealed class Deletion(string path) : IDisposable
    {
        public void Dispose() => File.Delete(path);
    }

    private sealed class LevelFixture
    {
        public int Moves { get; set; }
    }
}
