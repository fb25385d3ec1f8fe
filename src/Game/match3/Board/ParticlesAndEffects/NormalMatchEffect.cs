/*
 * Dresses the parts of a match burst for one gem type. Init looks the type up in
 * NormalMatchPieceTypeInfos and writes the entry's sprite and colour into the emitters and the
 * halo, while the inherited Play activates the child objects.
 */
using Engine.Particles;
using Engine.Rendering;

namespace Match3;

/// <summary>The burst of a matched gem: broken pieces thrown out, sparkles and a halo, in the gem's colour.</summary>
public sealed class NormalMatchEffect : MatchEffect
{
    public List<PieceTypeNormalMatchInfo> NormalMatchPieceTypeInfos { get; } = [];
    public ParticleEmitter? BrokenPiecesSystem { get; set; }
    public ParticleEmitter? SparkleSystem { get; set; }
    public SpriteRenderer? HaloRenderer { get; set; }
    public bool IgnoreColorMatchParticles { get; set; }

    public void Init(Piece.PieceType pieceType, bool doColorMatchParticles)
    {
        if (pieceType == Piece.PieceType.NONE || NormalMatchPieceTypeInfos.Find(i => i._pieceType == pieceType) is not { } info)
            return;
        if (BrokenPiecesSystem is { } broken)
        {
            if (info._sprite is { } sprite)
            {
                if (broken.SheetFrames.Count == 0)
                    broken.SheetFrames.Add(sprite);
                else
                    broken.SheetFrames[0] = sprite;
            }
            broken.StartColor = info._color;
            // The end colour differs only in alpha, so the pieces fade out without changing hue.
            broken.EndColor = info._color with { A = 0 };
        }
        if (!doColorMatchParticles || IgnoreColorMatchParticles)
            return;
        // Only red, green and blue come from the entry; the halo keeps the alpha it already had.
        if (HaloRenderer is not null)
            HaloRenderer.Color = info._color with { A = HaloRenderer.Color.A };
        if (SparkleSystem is { } sparkles)
            sparkles.StartColor = Lighter(info._color);
    }

    /// <summary>
    /// Averages each channel with 255 in integers, so 100 becomes 177, and leaves alpha alone.
    /// </summary>
    private static Color Lighter(Color c) => new((byte)((c.R + 255) / 2), (byte)((c.G + 255) / 2), (byte)((c.B + 255) / 2), c.A);
}
