using System.Numerics;
using Engine.Animation;

namespace Match3;

public abstract partial class Obstacle
{
    public const string VisualsName = "Visuals";
    public const float HitPunchSeconds = 0.18f;
    public const float HitPunchDepth = 0.14f;

    /// <summary>The child that holds the obstacle's drawings; hits squash it, the clear effect copies it.</summary>
    public Transform? Visuals => Transform.Find(VisualsName);

    /// <summary>The drawings' scale at rest; multi-cell obstacles stretch them over their footprint.</summary>
    protected Vector3 VisualsRestScale { get; set; } = Vector3.One;

    /// <summary>Squashes the drawings and lets them spring back: the look of a hit that leaves the obstacle standing.</summary>
    protected void PlayHitPunch()
    {
        if (Visuals is not { } visuals)
            return;
        Tweens.Kill(visuals.GameObject, complete: true);
        var rest = VisualsRestScale;
        Tweens.To(() => 0f, t =>
        {
            var squash = 1f - HitPunchDepth * MathF.Sin(MathF.PI * t);
            visuals.LocalScale = rest * new Vector3(2f - squash, squash, 1);
        }, 1f, HitPunchSeconds, visuals.GameObject).OnComplete(() => visuals.LocalScale = rest);
    }

    /// <summary>Grows the drawings from <paramref name="startScale"/> to full size, then calls <paramref name="onGrown"/>; at once
    /// without drawings.</summary>
    protected void GrowVisualsIn(float startScale, float seconds, Action onGrown)
    {
        if (Visuals is not { } visuals)
        {
            onGrown();
            return;
        }
        visuals.LocalScale = new Vector3(startScale, startScale, 1);
        visuals.TweenScale(1f, seconds).SetEase(Ease.OutBack).OnComplete(onGrown);
    }

    /// <summary>Stretches the drawings over the footprint.</summary>
    protected void FitVisualsToFootprint()
    {
        VisualsRestScale = new Vector3(Width, Height, 1);
        if (Visuals is { } visuals)
            visuals.LocalScale = VisualsRestScale;
    }

    /// <summary>The drawings directly under the visuals: one picture per stage of an obstacle drawn stage by stage.</summary>
    protected List<BoardSprite> StagePictures() => Visuals?.GameObject.GetComponentsInChildren<BoardSprite>(includeInactive: true)
        .Where(s => s.Transform.Parent == Visuals).ToList() ?? [];

    /// <summary>Shows the stage picture at <paramref name="index"/> alone; an index outside the list hides them all.</summary>
    protected static void ShowStage(IReadOnlyList<BoardSprite> stages, int index)
    {
        for (var i = 0; i < stages.Count; i++)
            stages[i].GameObject.SetActive(i == index);
    }

    /// <summary>Takes the hits: the last one matches the obstacle, an earlier one punches it, sounds and shows the stage left.</summary>
    protected void TakeStagedHit(int numHits, string hitSfx, IReadOnlyList<BoardSprite> stages)
    {
        HitsRemaining -= numHits;
        if (HitsRemaining < 1)
        {
            OnMatch();
            return;
        }
        PlayHitPunch();
        PlaySingleInstanceSfx(hitSfx);
        ShowStage(stages, HitsRemaining - 1);
    }

    /// <summary>Sounds, leaves the clear effect and goes from the board; nothing once it covers no cell.</summary>
    protected void ClearFromBoard(string matchSfx)
    {
        if (Tiles.Count == 0)
            return;
        PlaySingleInstanceSfx(matchSfx);
        PlayClearedEffect();
        RemoveFromBoardAndDestroy();
    }

    /// <summary>A copy of the visible drawings swells and fades where the obstacle stood; it lives under the exploding
    /// obstacles so the board is not at rest until it has gone.</summary>
    protected void PlayClearedEffect() => ObstacleClearEffect.Spawn(this, Visuals);
}
