using System.Numerics;
using Engine.Animation;

namespace Match3;

/// <summary>A shelf over any footprint holding one teacup per cell. Each teacup breaks on its own when a match touches its cell or a
/// powerup hits it, counting one toward the TEACUPSHELF goal; the shelf leaves the board with its last teacup. The shelf sits on
/// its first cell, a teacup helper on each of the others.</summary>
public sealed class TeacupShelfObstacle : Obstacle
{
    public const string BaySprite = "art/obstacles/teacup_shelf_bay";
    public const string TeacupSprite = "art/obstacles/teacup";

    private readonly List<TeacupHelperObstacle> _helpers = [];
    private readonly Dictionary<Tile, GameObject> _teacups = [];
    private bool _canBeHit = true;

    public TeacupShelfObstacle()
    {
        UsesHelpers = true;
        DoPositionInCenter = false;
    }

    public IReadOnlyList<TeacupHelperObstacle> Helpers => _helpers;

    /// <summary>The cells whose teacup still stands.</summary>
    public IReadOnlyCollection<Tile> StandingTeacups => _teacups.Keys;

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        HitsRemaining = Tiles.Count;
        if (Tiles.Count == 0)
            return;
        var first = Tiles[0].BoardPos;
        foreach (var cell in Tiles)
        {
            var offset = new Vector3(cell.BoardPos.X - first.X, cell.BoardPos.Y - first.Y, 0);
            AddSprite("Bay", BaySprite, ObstacleTemplates.SolidOrder, offset);
            _teacups[cell] = AddSprite("Teacup", TeacupSprite, ObstacleTemplates.SolidOrder + 1, offset);
            if (cell != Tiles[0] && ObstacleFactory.Instance?.CreateHelperObstacle(ObstacleType.TEACUPHELPER, this, cell.BoardPos.X, cell.BoardPos.Y, Transform)
                is TeacupHelperObstacle helper)
            {
                helper.Transform.LocalPosition = offset;
                _helpers.Add(helper);
            }
        }
    }

    public override bool BlocksFalling() => true;

    public override bool CanBeHit() => _canBeHit;

    public override void OnAdjacentTileMatched(Match match, int numHits) => StandardAdjacentTileMatched(match, numHits);

    public override void OnTileMatched(object source, int numHits) => StandardTileMatched(source, numHits);

    public override void OnHit(int numHits)
    {
        if (Tiles.Count > 0)
            OnHit(Tiles[0]);
    }

    /// <summary>Breaks the teacup of one cell; a cell whose teacup has gone changes nothing.</summary>
    public void OnHit(Tile tile)
    {
        if (!_teacups.Remove(tile, out var teacup))
            return;
        BreakTeacup(teacup);
        if (tile == Tiles[0])
            _canBeHit = false;
        else
            _helpers.Find(h => h.Tile == tile)?.DisableCanBeHit();
        PlaySingleInstanceSfx(SoundDictionary.TEACUP_SHELF_HIT);
        CreditGoal(GoalsManager.GoalType.TEACUPSHELF);
        HitsRemaining--;
        if (HitsRemaining <= 0)
            OnMatch();
        else
            Shake();
    }

    public override void OnMatch()
    {
        PlaySingleInstanceSfx(SoundDictionary.TEACUP_SHELF_MATCH);
        foreach (var helper in _helpers)
            helper.DoDestroy();
        _helpers.Clear();
        if (Tiles.Count == 0)
            return;
        PlayClearedEffect();
        RemoveFromAnchorAndDestroy();
        CountObstacleMatched();
    }

    /// <summary>The shelf and the teacups left wobble together.</summary>
    private void Shake()
    {
        foreach (var teacup in _teacups.Values)
        {
            Tweens.Kill(teacup, complete: true);
            Tweens.To(() => 0f, t => teacup.Transform.LocalRotation = 8f * MathF.Sin(MathF.PI * 3 * t) * (1 - t), 1f, HitPunchSeconds * 1.5f, teacup)
                .OnComplete(() => teacup.Transform.LocalRotation = 0);
        }
    }

    private void BreakTeacup(GameObject teacup)
    {
        Tweens.Kill(teacup, complete: true);
        Tweens.To(() => 1f, s => teacup.Transform.LocalScale = new Vector3(s, s, 1), 0.05f, HitPunchSeconds, teacup)
            .OnComplete(() => teacup.SetActive(false));
    }

    private GameObject AddSprite(string name, string address, int order, Vector3 offset)
    {
        var parent = Visuals ?? Transform;
        var child = new GameObject(Runtime, name, parent);
        child.Transform.LocalPosition = offset;
        child.AddComponent<BoardSprite>(s =>
        {
            s.SpriteAddress = address;
            s.SortingOrder = order;
        });
        return child;
    }
}
