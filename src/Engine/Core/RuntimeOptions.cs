using Engine.Assets;
using Engine.Logging;
using Engine.Rendering;
using Engine.Timing;

namespace Engine.Core;

public sealed class RuntimeOptions
{
    public int Seed { get; init; } = Environment.TickCount;
    public IUtcClock Clock { get; init; } = new SystemUtcClock();
    public IRealTimeSource RealTime { get; init; } = new StopwatchRealTime();

    /// <summary>The persistent data folder; null means the user's data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The content folder; null means it is located from the executable.</summary>
    public string? ContentRoot { get; init; }

    /// <summary>A catalogue of the content folder being scanned elsewhere, e.g. beside the opening of a window; null scans on first use.</summary>
    public Task<AssetCatalogue>? Catalogue { get; init; }

    /// <summary>Image files being decoded elsewhere ahead of their first load; the asset system takes them instead of decoding.</summary>
    public TexturePreload? TexturePreload { get; init; }

    /// <summary>The data folder's preferences when they were read before the runtime (the window's placement); null reads them.</summary>
    public Storage.Preferences? Preferences { get; init; }

    public IRenderBackend? RenderBackend { get; init; }
    public Logger? Logger { get; init; }
}
