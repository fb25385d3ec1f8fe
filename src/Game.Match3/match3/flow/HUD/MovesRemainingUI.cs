using System.Globalization;
using Engine.UI;

namespace Match3;

/// <summary>The moves counter of the HUD: hidden until the level is loaded, then the moves left, rewritten every frame.</summary>
public sealed class MovesRemainingUI : Component
{
    public TextElement? Text { get; set; }

    public static MovesRemainingUI? Instance => Match3Services.Find<MovesRemainingUI>();

    /// <summary>The moves text's centre in canvas units, where the leftover-move powerups leave from.</summary>
    public System.Numerics.Vector2 GetPosition() => (Text?.RectTransform ?? GetComponent<RectTransform>()!).CanvasPivot;

    protected override void Awake()
    {
        Runtime.Singletons.Register(this);
        if (Text is not null)
            Text.Enabled = false;
    }

    protected override void Update()
    {
        if (Text is null || GameModeBase.Instance is not { IsLoaded: true } mode)
            return;
        Text.Enabled = true;
        Text.Text = mode.GetMovesRemaining().ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);
}
