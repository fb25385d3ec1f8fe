using Engine.Logging;
using Engine.Rendering;

namespace Engine.Assets;

/// <summary>Lets go of the pixels of textures loaded from files once the player has left a screen and they have not been drawn
/// since, and reads them again from their file when they are next drawn or loaded. A sprite kept anywhere stays valid: its
/// texture object is the same, only its pixels come and go. After a scene change the same sweep has the managed heap give back
/// its free memory (<see cref="ManagedHeap"/>).</summary>
public sealed class TextureResidency(Runtime runtime) : IFrameSystem
{
    /// <summary>Frames after a screen is left before the sweep, so that its closing animation has ended.</summary>
    public const int SweepDelayFrames = 90;

    /// <summary>A texture not drawn in this many frames before the sweep counts as the left screen's.</summary>
    public const int UnusedFrames = 30;

    private readonly Dictionary<Texture, Func<Texture>> _loaders = new(ReferenceEqualityComparer.Instance);
    private int _sweepAt = -1;
    private bool _sceneLeft;

    public FramePhase Phase => FramePhase.PostLateUpdate;

    /// <summary>Tracks a texture that <paramref name="load"/> can make again from its file.</summary>
    public void Track(Texture texture, Func<Texture> load)
    {
        texture.Residency = this;
        texture.LastUsedFrame = runtime.Time.FrameCount;
        _loaders[texture] = load;
    }

    /// <summary>Stops tracking a texture that is being released for good; answers whether it still holds pixels to release.</summary>
    public bool Forget(Texture texture)
    {
        _loaders.Remove(texture);
        texture.Residency = null;
        if (!texture.IsEvicted)
            return true;
        texture.IsReleased = true;
        return false;
    }

    /// <summary>A screen the player was on is gone: textures not drawn again by the time the next one has settled are let go of.</summary>
    public void ScreenLeft() => _sweepAt = runtime.Time.FrameCount + SweepDelayFrames;

    /// <summary>The active scene was replaced: with the sweep, the managed heap gives back what the scene's build left free.</summary>
    public void SceneLeft()
    {
        ScreenLeft();
        _sceneLeft = true;
    }

    public void Use(Texture texture)
    {
        texture.LastUsedFrame = runtime.Time.FrameCount;
        if (texture.IsEvicted)
            Restore(texture);
    }

    public void Run(Runtime ignored)
    {
        if (_sweepAt < 0 || runtime.Time.FrameCount < _sweepAt)
            return;
        _sweepAt = -1;
        if (_sceneLeft)
        {
            _sceneLeft = false;
            ManagedHeap.GiveBackFreeMemory();
        }
        ReleaseUnused();
    }

    /// <summary>Lets go of the pixels of every tracked texture not used in the last <see cref="UnusedFrames"/> frames.</summary>
    private void ReleaseUnused()
    {
        var before = runtime.Time.FrameCount - UnusedFrames;
        var released = 0;
        long bytes = 0;
        foreach (var texture in _loaders.Keys)
        {
            if (texture.IsEvicted || texture.LastUsedFrame > before)
                continue;
            runtime.Renderer.Device.ReleaseTexture(texture.DetachPixels());
            released++;
            bytes += 4L * texture.Width * texture.Height;
        }
        if (released == 0)
            return;
        runtime.Renderer.Device.ReturnFreedMemory();
        Log.Info($"[Assets] Let go of {released} textures no screen has drawn since the last was left ({bytes / (1024.0 * 1024):F1} MB of pixels)");
    }

    private void Restore(Texture texture)
    {
        if (!_loaders.TryGetValue(texture, out var load))
            return;
        try
        {
            var fresh = load();
            if (fresh.Width != texture.Width || fresh.Height != texture.Height)
                Log.Warning($"[Assets] '{texture.Name}' reads as {fresh.Width}x{fresh.Height} where it was {texture.Width}x{texture.Height}");
            texture.AdoptPixels(fresh);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // It stays without pixels and is not tried again on every draw.
            _loaders.Remove(texture);
            texture.Residency = null;
            Log.Error($"[Assets] '{texture.Name}' could not be read again: {exception.Message}");
        }
    }
}
