using Engine.Assets;
using Engine.Audio;
using Engine.Backends.Raylib;
using Engine.Data;
using Engine.Input;
using Engine.Logging;
using Engine.Storage;
using Engine.Timing;

namespace App.Hosting;

/// <summary>The desktop window with its audio device, input and runtime, as a window run starts them. The content folder is
/// catalogued and the title art decoded on pool threads while the window opens, so the first frame does not wait for them in turn.
/// The window opens where the preferences say it was left, and its place is kept there again when the game quits.</summary>
public sealed class WindowShell : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>Art the first screens draw after the title (the permission sheet's backdrop, the UI and icon sheets), decoded
    /// beside the title art so that building them does not wait for the decoding.</summary>
    private static readonly string[] FirstScreensArt = ["art/backgrounds/dialog_backdrop", "art/ui/ui_sheet0"];

    private readonly RaylibAudioDevice _audio;
    private readonly TexturePreload _preload;

    private WindowShell(RaylibWindow window, RaylibAudioDevice audio, Runtime runtime, TexturePreload preload)
    {
        Window = window;
        _audio = audio;
        Runtime = runtime;
        _preload = preload;
    }

    public RaylibWindow Window { get; }
    public Runtime Runtime { get; }

    /// <summary>Opens the window where it was left, fullscreen when it was left so or <paramref name="fullscreen"/> asks. With
    /// <paramref name="steppedRealTime"/> the game's real time advances by the frames stepped, as a scripted run's game time does.</summary>
    public static WindowShell Open(string? dataFolder, int seed, bool fullscreen = false, bool steppedRealTime = false)
    {
        var content = ContentFolder.Locate();
        var catalogue = Task.Run(() => AssetCatalogue.Scan(content));
        var preload = TexturePreload.Start(content, catalogue, RaylibWindow.ImageDecoder, [TitleSplash.ArtAddress, .. FirstScreensArt]);
        var folder = GameApp.FolderFor(dataFolder);
        var preferences = new Preferences(folder, () => DateTime.UtcNow);
        var kept = WindowPlacement.Load(preferences);
        var window = new RaylibWindow(kept?.Width ?? DefaultWidth, kept?.Height ?? DefaultHeight, TitleSplash.Title, DesktopIdentity.WindowClass, DesktopIdentity.Icon(content))
        {
            WidestAspect = ScreenFit.WidestAspect,
            NarrowestAspect = ScreenFit.NarrowestAspect,
        };
        if (kept is { } placement)
            window.Place(placement with { Fullscreen = placement.Fullscreen || fullscreen });
        else if (fullscreen)
            window.ToggleFullscreen();
        var audio = new RaylibAudioDevice();
        var runtime = new Runtime(new RuntimeOptions
        {
            DataFolder = folder,
            Preferences = preferences,
            ContentRoot = content,
            Catalogue = catalogue,
            TexturePreload = preload,
            RenderBackend = window,
            Logger = Logger.CreateConsole(),
            Seed = seed,
            RealTime = steppedRealTime ? new SteppedRealTime() : new StopwatchRealTime(),
        });
        InputSystem.Install(runtime, new RaylibInputSource(window));
        runtime.Singletons.Register<IClipboard>(new RaylibClipboard());
        AudioSystem.For(runtime).UseDevice(audio);
        Log.Info($"[Window] opened {window.Placement}" + (kept is null ? "" : " (as it was left)"));
        runtime.Quitting += () => KeepPlacement(window, preferences);
        return new WindowShell(window, audio, runtime, preload);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        _audio.Dispose();
        _preload.Dispose();
        Window.Dispose();
    }

    private static void KeepPlacement(RaylibWindow window, Preferences preferences)
    {
        if (window.IsMinimized)
            return;
        window.Placement.Save(preferences);
        Log.Info($"[Window] left at {window.Placement}");
    }
}
