using Engine.Animation;
using Engine.Rendering;

namespace Match3;

/// <summary>One bulb of a lightbulb cabinet: it glows in a gem colour, fades to the next one, and bursts when it breaks.</summary>
public sealed class LightbulbPiece : Component
{
    public const string MATCH_TRIGGER = "MATCH";
    public const float BreakSeconds = 0.25f;

    public float ColorTransitionDuration { get; set; } = 0.25f;

    public Piece.PieceType CurrentColor { get; private set; }

    public bool Matched { get; private set; }

    private BoardSprite? Glow => GetComponent<BoardSprite>();

    /// <summary>The glow of a gem colour; (0, 0, 0, 0) for a colour without one.</summary>
    public static Color TintOf(Piece.PieceType colour) => colour switch
    {
        Piece.PieceType.BLUE => Color.FromHex("#8ED0FF"),
        Piece.PieceType.GREEN => Color.FromHex("#98F0A4"),
        Piece.PieceType.YELLOW => Color.FromHex("#FFF07A"),
        Piece.PieceType.RED => Color.FromHex("#FF8C9C"),
        Piece.PieceType.PURPLE => Color.FromHex("#D8A4FF"),
        _ => new Color(0, 0, 0, 0),
    };

    public void InitColor(Piece.PieceType colour)
    {
        CurrentColor = colour;
        var tint = TintOf(colour);
        if (tint.A > 0 && Glow is { } glow)
            glow.Color = tint;
    }

    /// <summary>Fades to the colour and calls back at the end; a broken bulb, or a colour without a glow, never calls back.</summary>
    public void AnimateChangeColor(Piece.PieceType colour, Action onComplete)
    {
        if (Matched || Glow is not { } glow)
            return;
        Tweens.Kill(GameObject);
        var end = TintOf(colour);
        if (end.A == 0)
            return;
        var start = glow.Color;
        Tweens.To(() => 0f, t => glow.Color = Tweens.Lerp(start, end, t), 1f, ColorTransitionDuration, GameObject).OnComplete(() =>
        {
            CurrentColor = colour;
            glow.Color = end;
            onComplete();
        });
    }

    /// <summary>The bulb pops: it swells, whitens and goes out.</summary>
    public void Match()
    {
        Tweens.Kill(GameObject);
        Matched = true;
        if (Glow is not { } glow)
            return;
        var start = glow.Color;
        var rest = Transform.LocalScale;
        Tweens.To(() => 0f, t =>
        {
            Transform.LocalScale = rest * (1f + 0.5f * t);
            glow.Color = Tweens.Lerp(start, new Color(255, 255, 255, 0), t);
        }, 1f, BreakSeconds, GameObject).OnComplete(() => GameObject.SetActive(false));
    }
}
