using Engine.UI;

namespace Common;

/// <summary>Fades a set of images in together over a run time, each keeping its colour; by default the images are those on its
/// object and below it.</summary>
public class FadeInAllAnimation : Component
{
    private bool _initialized;
    private float _runTime;
    private float _timeRunning;

    public List<Image> Images { get; set; } = [];
    public bool FindChildImages { get; set; } = true;

    public bool IsRunning => _initialized && _timeRunning < _runTime;

    /// <summary>Starts the fade-in: the images go transparent at once and reach full alpha after <paramref name="runtime"/> seconds.</summary>
    public void Initialize(float runtime)
    {
        if (FindChildImages)
            CollectImages();
        (_runTime, _timeRunning, _initialized) = (runtime, 0, true);
        SetAlpha(runtime <= 0 ? 1 : 0);
    }

    /// <summary>Sets every image's alpha at once (before a fade starts too, so that the images can wait unseen).</summary>
    public void SetAlpha(float alpha)
    {
        if (FindChildImages && Images.Count == 0)
            CollectImages();
        var a = (byte)MathF.Round(Math.Clamp(alpha, 0, 1) * 255);
        foreach (var image in Images)
            image.Color = image.Color.WithAlpha(a);
    }

    private void CollectImages() => Images = [.. GameObject.GetComponentsInChildren<Image>()];

    protected override void Update()
    {
        if (!IsRunning)
            return;
        _timeRunning += Runtime.Time.DeltaTime;
        SetAlpha(_timeRunning / _runTime);
    }
}
