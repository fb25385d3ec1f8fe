using Engine.Rendering;

namespace Common;

/// <summary>Sets the background blur when its object goes (or, with <see cref="DoOnDestroy"/> off, when it starts).</summary>
public sealed class BgBlurOnDestroy : Component
{
    public bool DoOnDestroy { get; set; } = true;
    public float DestinationBlurPercent { get; set; }
    public float BlurSpeed { get; set; } = 1;
    public Color DestinationColor { get; set; } = new(255, 255, 255, 1);

    protected override void Start()
    {
        if (!DoOnDestroy)
            Apply();
    }

    protected override void OnDestroy()
    {
        if (DoOnDestroy)
            Apply();
    }

    private void Apply() => BgBlurManager.SetBlurPercent(DestinationBlurPercent, DestinationColor, BlurSpeed);
}
