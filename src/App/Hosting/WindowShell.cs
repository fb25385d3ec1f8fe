using Engine;
using Engine.Assets;
using Engine.Audio;
using Engine.Backends.Raylib;
using Engine.Data;
using Engine.Input;
using Engine.Logging;

namespace App.Hosting;

/// <summary>The desktop window with its audio device, input and runtime, as a window run starts them. The content folder is
/// catalogued and the title art decoded on a pool thread while the window opens, so the first frame does not wait for them in turn.</summary>
public sealed class WindowShell : IDisposable
{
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

    public static WindowShell Open(string? dataFolder, int seed)
    {
        var content = ContentFolder.Locate();
        var catalogue = Task.Run(() => AssetCatalogue.Scan(content));
        var preload = TexturePreload.Start(content, catalogue, RaylibWindow.ImageDecoder, TitleSplash.ArtAddress);
        var window = new RaylibWindow(540, 960, "Couture Cascade");
        var audio = new RaylibAudioDevice();
        var runtime = new Runtime(new RuntimeOptions
        {
            DataFolder = GameApp.FolderFor(dataFolder),
            ContentRoot = content,
            Catalogue = catalogue,
            TexturePreload = preload,
            RenderBackend = window,
            Logger = Logger.CreateConsole(),
            Seed = seed,
        });
        InputSystem.Install(runtime, new RaylibInputSource());
        runtime.Singletons.Register<IClipboard>(new RaylibClipboard());
        AudioSystem.For(runtime).UseDevice(audio);
        return new WindowShell(window, audio, runtime, preload);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        _audio.Dispose();
        _preload.Dispose();
        Window.Dispose();
    }
}
