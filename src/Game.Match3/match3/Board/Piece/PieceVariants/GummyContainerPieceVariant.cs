using System.Numerics;

namespace Match3;

/// <summary>A two-cell gummy container, upright or lying: two hits break it, and it then sends a flying gummy crate from each of
/// its two cells to a free cell through the gummy spawn queue. It is not swiped and falls only straight down, as one piece.</summary>
public sealed class GummyContainerPieceVariant : PieceVariant
{
    public const string ANIMATOR_PARAM = "NumHits";
    public const int HITS_TO_BREAK = 2;

    /// <summary>The hits taken, 0 to 2, as the container's look shows them.</summary>
    public int Hits { get; private set; }

    public int GummyWidth { get; private set; } = 1;
    public int GummyHeight { get; private set; } = 1;

    /// <summary>The template of the flying obstacle sent from each cell at the break.</summary>
    public string FlyingPrefab { get; set; } = ObstacleTemplates.FlyingGummyCrate;

    /// <summary>The look whole, then after the first hit.</summary>
    public List<string> VisualsList { get; set; } = [];

    /// <summary>Lays the footprint: two cells up from the anchor when upright, two to the right when lying.</summary>
    public void SetOrientation(bool upright)
    {
        GummyWidth = upright ? 1 : 2;
        GummyHeight = upright ? 2 : 1;
        SetFootprint(GummyWidth, GummyHeight, upright ? [new(0, 0), new(0, 1)] : [new(0, 0), new(1, 0)]);
        IsSwipable = false;
        FallsDiagonally = false;
        MatchOnAdjacent = true;
    }

    /// <summary>A landed container sounds and draws over its whole footprint from the anchor cell.</summary>
    public override void OnSelected()
    {
        Obstacle.PlaySfx(SoundDictionary.GUMMY_CONTAINER_LAND);
        Transform.LocalPosition = new Vector3(GummyWidth * 0.5f - 0.5f, GummyHeight * 0.5f - 0.5f, 0);
        ShowHits();
    }

    /// <summary>The middle of the footprint in world space.</summary>
    public Vector3 GetCenterPos()
    {
        var position = Piece?.Transform.Position ?? Transform.Position;
        if (PieceShapeOffsets.Count == 0)
            return position;
        return position + new Vector3((float)PieceShapeOffsets.Average(o => o.X), (float)PieceShapeOffsets.Average(o => o.Y), 0);
    }

    public override bool OnMatched(int numHits, object? source, Match? match)
    {
        if (!PassesHitGate(source, match))
            return false;
        Hits = Math.Clamp(Hits + numHits, 0, HITS_TO_BREAK);
        ShowHits();
        if (Hits < HITS_TO_BREAK)
        {
            VariantMotion.Squash(this);
            Obstacle.PlaySingleInstanceSfx(SoundDictionary.GUMMY_CONTAINER_HIT);
            return false;
        }
        Obstacle.PlaySingleInstanceSfx(SoundDictionary.GUMMY_CONTAINER_MATCH);
        Break();
        return true;
    }

    /// <summary>Queues one flying crate from each of the first two cells of the footprint.</summary>
    public void Break()
    {
        if (Board.Instance is not { } board || Piece?.Tile is not { } anchor || GummySpawnManager.Instance is not { } queue)
            return;
        foreach (var offset in PieceShapeOffsets.Take(2))
            queue.QueueSpawn(board.GetTile(anchor.BoardPos + offset), FlyingPrefab);
    }

    private void ShowHits()
    {
        if (VisualsList.Count == 0)
            return;
        SpriteAddress = VisualsList[Math.Min(Hits, VisualsList.Count - 1)];
        if (GetComponent<BoardSprite>() is { } sprite)
            sprite.SpriteAddress = SpriteAddress;
    }
}
