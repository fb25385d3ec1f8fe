/*
 * Recolours one pooled burst for the gem type it is shown for. The factory calls Init on each
 * burst it hands out, new or reused, and then positions and plays it. Init first puts back the
 * look saved in TemplateLook, then lays the matching colour entry over it, so no tint carries over
 * from an earlier use.
 */
using Engine.Particles;
using Engine.Rendering;

namespace Match3;

/// <summary>The burst of a matched gem: broken pieces thrown out, sparkles and a halo, in the gem's colour.</summary>
public sealed class NormalMatchEffect : MatchEffect
{
    /// <summary>
    /// Filled by the first Init and kept for the life of the effect, through each reuse.
    /// </summary>
    private TemplateLook? _template;

    public List<PieceTypeNormalMatchInfo> NormalMatchPieceTypeInfos { get; } = [];
    public ParticleEmitter? BrokenPiecesSystem { get; set; }
    public ParticleEmitter? SparkleSystem { get; set; }
    public SpriteRenderer? HaloRenderer { get; set; }
    public bool IgnoreColorMatchParticles { get; set; }

    /// <summary>Tints the burst for <paramref name="pieceType"/>; a reused burst first takes back its template's look.</summary>
    public void Init(Piece.PieceType pieceType, bool doColorMatchParticles)
    {
        // The snapshot must come before any tint, or a used colour would become the template.
        // Emitters and halo must be assigned by then, since an absent one is recorded with a
        // default colour.
        _template ??= TemplateLook.Of(this);
        _template.Value.ApplyTo(this);
        // With no type or no entry for it, the burst plays in the template look just restored.
        if (pieceType == Piece.PieceType.NONE || InfoFor(pieceType) is not { } info)
            return;
        if (BrokenPiecesSystem is { } broken)
        {
            if (info._sprite is { } sprite)
            {
                // Only the first frame is swapped; any further frames stay.
                if (broken.SheetFrames.Count == 0)
                    broken.SheetFrames.Add(sprite);
                else
                    broken.SheetFrames[0] = sprite;
            }
            broken.StartColor = info._color;
            // Same colour at zero alpha, so pieces fade out without shifting hue.
            broken.EndColor = info._color with { A = 0 };
        }
        if (!doColorMatchParticles || IgnoreColorMatchParticles)
            return;
        // Keeps the halo's own alpha, so the entry sets only its hue.
        if (HaloRenderer is not null)
            HaloRenderer.Color = info._color with { A = HaloRenderer.Color.A };
        if (SparkleSystem is { } sparkles)
            sparkles.StartColor = Lighter(info._color);
    }

    private PieceTypeNormalMatchInfo? InfoFor(Piece.PieceType pieceType)
    {
        // The first entry of a type wins; later duplicates are ignored.
        foreach (var info in NormalMatchPieceTypeInfos)
            if (info._pieceType == pieceType)
                return info;
        return null;
    }

    /// <summary>
    /// Moves each channel halfway to white, rounding down: 200, 100, 0 becomes 227, 177, 127. The
    /// sum is computed as int, so it cannot overflow a byte.
    /// </summary>
    private static Color Lighter(Color c) => new((byte)((c.R + 255) / 2), (byte)((c.G + 255) / 2), (byte)((c.B + 255) / 2), c.A);

    /// <summary>What <see cref="Init"/> changes, as the template built it.</summary>
    private readonly record struct TemplateLook(Color BrokenStart, Color BrokenEnd, Sprite? BrokenFrame, Color Halo, Color SparkleStart)
    {
        public static TemplateLook Of(NormalMatchEffect effect) => new(
            effect.BrokenPiecesSystem?.StartColor ?? default, effect.BrokenPiecesSystem?.EndColor ?? default,
            effect.BrokenPiecesSystem is { SheetFrames: [var first, ..] } ? first : null,
            effect.HaloRenderer?.Color ?? default, effect.SparkleSystem?.StartColor ?? default);

        public void ApplyTo(NormalMatchEffect effect)
        {
            if (effect.BrokenPiecesSystem is { } broken)
            {
                broken.StartColor = BrokenStart;
                broken.EndColor = BrokenEnd;
                // Index 0 exists here because Init only adds or replaces frames. A null frame
                // means the template had none, so the one Init added is cleared.
                if (BrokenFrame is not null)
                    broken.SheetFrames[0] = BrokenFrame;
                else
                    broken.SheetFrames.Clear();
            }
            if (effect.HaloRenderer is { } halo)
                halo.Color = Halo;
            if (effect.SparkleSystem is { } sparkles)
                sparkles.StartColor = SparkleStart;
        }
    }
}
