using System.Numerics;
using Engine.Logging;

namespace Match3;

/// <summary>A straight machine one cell wide: a crusher on its first cell and ice over the others, in its direction. Every hit
/// crushes the farthest block of ice and frees its cell; the hit that finds only the crusher left plays the match and counts one
/// toward the machine's goal. The machine sits on its first cell and a helper stands on each block of ice.</summary>
public class IceMachineObstacle : Obstacle
{
    public const string CrusherSprite = "art/obstacles/ice_machine_crusher";
    public const string IceSprite = "art/obstacles/ice_machine_ice";

    private readonly List<HelperObstacle> _helperObstacles = [];
    private Transform? _originalObstacleParent;
    private bool _canBeHit = true;

    public IceMachineObstacle()
    {
        UsesHelpers = true;
        DoPositionInCenter = false;
    }

    /// <summary>The helpers on the ice, nearest the crusher first.</summary>
    public IReadOnlyList<HelperObstacle> HelperObstacles => _helperObstacles;

    public IceMachineView? CurrentView { get; private set; }

    protected virtual string HitSfxName => SoundDictionary.ICE_MACHINE_HIT;
    protected virtual string MatchSfxName => SoundDictionary.ICE_MACHINE_MATCH;
    protected virtual string DebugPrintName => "IceMachineObstacle";
    protected virtual GoalsManager.GoalType GoalType => GoalsManager.GoalType.ICEMACHINE;
    protected virtual (string Crusher, string Ice) Art => (CrusherSprite, IceSprite);

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        if (Width == Height)
        {
            DiscardMisplaced(DebugPrintName, "has equal width and height. Please set it so that they are not the same values.");
            return;
        }
        int length;
        if (Direction is Directions.UP or Directions.DOWN)
            length = Height;
        else if (Direction is Directions.LEFT or Directions.RIGHT)
            length = Width;
        else
        {
            Log.Error($"[{DebugPrintName}] {GameObject.Name} has no Direction set.");
            return;
        }
        HitsRemaining = length - 1;
        CurrentView = new GameObject(Runtime, "View", Visuals ?? Transform).AddComponent<IceMachineView>();
        CurrentView.AddOnMatchListener(OnMatchAnimation);
        CurrentView.AddFinishListener(OnMatch);
        CurrentView.Show(length, Direction, Art.Crusher, Art.Ice, ObstacleTemplates.SolidOrder);
        _originalObstacleParent = Transform.Parent;
        var step = Direction.ToVector3();
        for (var i = 1; i < Tiles.Count; i++)
            if (ObstacleFactory.Instance?.CreateHelperObstacle(ObstacleType.HELPER, this, Tiles[i].BoardPos.X, Tiles[i].BoardPos.Y, Transform) is { } helper)
            {
                helper.Transform.LocalPosition = step * i;
                _helperObstacles.Add(helper);
            }
        var first = Tiles[0].BoardPos;
        _helperObstacles.Sort((a, b) => Distance(a, first).CompareTo(Distance(b, first)));
        _canBeHit = true;
    }

    public override bool BlocksFalling() => true;

    public override bool CanBeHit() => _canBeHit;

    public override void OnAdjacentTileMatched(Match match, int numHits) => StandardAdjacentTileMatched(match, numHits);

    public override void OnTileMatched(object source, int numHits) => StandardTileMatched(source, numHits);

    /// <summary>One block of ice per hit, whatever its size.</summary>
    public override void OnHit(int numHits)
    {
        if (CurrentView is null || HitsRemaining <= 0)
            return;
        HitsRemaining--;
        PlayRestartSfx(HitSfxName);
        Board.Instance?.BoardView?.AddChildToExplodingObstaclesParent(Transform);
        if (HitsRemaining != 0)
        {
            DamageState = DamageStates.HIT;
            CurrentView.Shrink(HitMachine);
        }
        else
        {
            DamageState = DamageStates.MATCH;
            CurrentView.Shrink(null);
        }
    }

    /// <summary>Goal counted; the helpers left, then the machine, leave the board.</summary>
    public override void OnMatch()
    {
        GoalsManager.Instance?.Increment(GoalType, GetColorType(), 1);
        foreach (var helper in _helperObstacles)
            helper.DoDestroy();
        _helperObstacles.Clear();
        RemoveFromBoardAndDestroy();
    }

    /// <summary>After a shrink that leaves ice: back among the resting obstacles, and the farthest helper leaves.</summary>
    private void HitMachine()
    {
        if (CurrentView?.QueuedShrinks <= 1 && _originalObstacleParent is { } parent)
            Transform.SetParent(parent);
        DamageState = DamageStates.NONE;
        if (_helperObstacles.Count == 0)
            return;
        var last = _helperObstacles[^1];
        _helperObstacles.RemoveAt(_helperObstacles.Count - 1);
        if (last.Tiles.Count > 0)
            Tiles.Remove(last.Tiles[0]);
        last.DoDestroy();
    }

    private void OnMatchAnimation()
    {
        _canBeHit = false;
        PlayRestartSfx(MatchSfxName);
        PlayClearedEffect();
    }

    private static float Distance(HelperObstacle helper, GridPos first) =>
        helper.Tiles.Count == 0 ? 0 : Vector2.Distance(new Vector2(helper.Tiles[0].BoardPos.X, helper.Tiles[0].BoardPos.Y), new Vector2(first.X, first.Y));
}
