using Engine.Particles;
using Engine.Rendering;

namespace Match3;

/// <summary>One colour of a recolour library.</summary>
public sealed record PieceTypeColorPair(Piece.PieceType PieceType, Color Color);

/// <summary>A recolour library and the particle systems it colours.</summary>
public sealed record PieceTypeParticleRecolorInfo(List<PieceTypeColorPair> EffectsLibrary, List<ParticleEmitter> ParticlesToRecolor);

/// <summary>Colours an obstacle's break particles by the obstacle's colour and starts them.</summary>
public sealed class PieceTypeParticleRecolorer : MatchEffect
{
    public List<PieceTypeParticleRecolorInfo> RecolorInfos { get; } = [];

    public void Init(Piece.PieceType colorType)
    {
        foreach (var info in RecolorInfos)
        {
            if (info.EffectsLibrary.Find(p => p.PieceType == colorType) is { } pair)
                foreach (var particles in info.ParticlesToRecolor)
                    particles.StartColor = pair.Color;
            foreach (var particles in info.ParticlesToRecolor)
                particles.Play();
        }
    }
}
