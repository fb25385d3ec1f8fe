/*
 * Checks how the runtime loads data assets from JSON files and how it builds prefabs from
 * registered builders. The constructor writes a content folder with one good and one cut-off file,
 * and each test points its own HeadlessHost there.
 */
using Engine.Data;
using Engine.Hosting;
using Engine.Logging;

namespace Engine.Tests.Data;

/// <summary>
/// xUnit makes a new instance for each test case, so each gets a folder of its own, deleted by
/// Dispose after the test's host is gone.
/// </summary>
public sealed class DataAssetAndPrefabTests : IDisposable
{
    private readonly string _content = Path.Combine(Path.GetTempPath(), "cc-content-" + Guid.NewGuid().ToString("N"));

    public DataAssetAndPrefabTests()
    {
        Directory.CreateDirectory(Path.Combine(_content, DataAssetStore.FolderName));
        File.WriteAllText(Path.Combine(_content, DataAssetStore.FolderName, "Board.json"), "{\"Width\": 9, \"Height\": 11}");
        // Cut off after the key, so the file exists but cannot be parsed.
        File.WriteAllText(Path.Combine(_content, DataAssetStore.FolderName, "Broken.json"), "{\"Width\": ");
    }

    public void Dispose() => Directory.Delete(_content, recursive: true);

    [Theory]
    [InlineData("Board", 9, 0, false)]
    [InlineData("Missing", 5, 1, false)]
    [InlineData("Broken", 5, 1, false)]
    [InlineData("../Board", 5, 1, false)]
    [InlineData("Board", 9, 0, true)]
    [InlineData("Missing", 5, 1, true)]
    [InlineData("Broken", 5, 1, true)]
    [InlineData("../Board", 5, 1, true)]
    public void A_data_asset_loads_by_name_or_falls_back_to_defaults_with_one_warning(string name, int width, int warnings, bool parsedBeside)
    {
        using var host = new HeadlessHost(contentRoot: _content);

        // LoadBeside returns a function, and calling that function hands over the asset.
        var first = parsedBeside ? host.Runtime.DataAssets.LoadBeside<BoardSettings>(name)() : host.Runtime.DataAssets.Load<BoardSettings>(name);
        // The second load must return the same instance, defaults included, and add no second
        // warning.
        var again = host.Runtime.DataAssets.Load<BoardSettings>(name);

        Assert.Equal(width, first.Width);
        Assert.Same(first, again);
        Assert.Equal(warnings, host.LogSink.Entries.Count(e => e.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_data_asset_parsed_beside_is_the_one_overridden_before()
    {
        using var host = new HeadlessHost(contentRoot: _content);
        var replacement = new BoardSettings { Width = 3 };
        host.Runtime.DataAssets.Override("Board", replacement);

        // Board.json exists with a width of 9, so getting the replacement shows that an override
        // wins over the file.
        Assert.Same(replacement, host.Runtime.DataAssets.LoadBeside<BoardSettings>("Board")());
    }

    [Fact]
    public void Each_instantiation_of_a_prefab_builds_a_fresh_tree_under_its_parent()
    {
        using var host = new HeadlessHost(contentRoot: _content);
        // The builder receives the new root and only fills it; Instantiate puts that root under
        // the board.
        host.Runtime.Prefabs.Register("Piece", root => new GameObject("Sprite", root.Transform));
        var board = new GameObject("Board");

        var first = host.Runtime.Prefabs.Instantiate("Piece", board.Transform);
        var second = host.Runtime.Prefabs.Instantiate("Piece", board.Transform);

        Assert.NotSame(first.Transform.Find("Sprite"), second.Transform.Find("Sprite"));
        Assert.Equal(2, board.Transform.ChildCount);
        // Unlike a missing data asset, an unregistered prefab has no fallback and throws.
        Assert.Throws<KeyNotFoundException>(() => host.Runtime.Prefabs.Instantiate("Nope"));
    }

    public sealed class BoardSettings
    {
        /// <summary>
        /// Differs from the 9 in Board.json, so the width tells whether the file or the defaults
        /// were used.
        /// </summary>
        public int Width { get; set; } = 5;
        public int Height { get; set; } = 5;
    }
}
