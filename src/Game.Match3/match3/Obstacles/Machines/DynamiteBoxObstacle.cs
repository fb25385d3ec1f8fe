using System.Numerics;
using Engine.Animation;
using Engine.Logging;

namespace Match3;

/// <summary>A 2 x 2 box of eight coloured sticks of dynamite. A match beside it breaks one stick of the match's colour, a powerup hit
/// one of a random colour it holds; each stick counts one toward the DYNAMITEBOX goal. With the last stick the box ticks down and
/// explodes in a wave over the whole board. The box covers its four cells itself.</summary>
public sealed class DynamiteBoxObstacle : Obstacle
{
    public enum AnimatorState
    {
        NONE = 0,
        HIT = 1,
        TICK_DOWN = 2,
        DONE = 3,
    }

    public const int Sticks = 8;
    public const float TickDownSeconds = 0.6f;
    public const string CrateSprite = "art/obstacles/dynamite_box_crate";
    public const string FrontSprite = "art/obstacles/dynamite_box_front";
    public const string StickSprite = "art/obstacles/dynamite_stick_";

    private readonly List<DynamiteBreakablePieceLibrary> _pieceLibraries = [];
    private readonly Dictionary<Piece.PieceType, List<DynamiteBreakablePiece>> _breakablePartitions = [];
    private int _entryIndex = -1;

    public DynamiteBoxObstacle()
    {
        Width = 2;
        Height = 2;
    }

    public AnimatorState State { get; private set; }

    /// <summary>The unbroken sticks by colour.</summary>
    public IReadOnlyDictionary<Piece.PieceType, List<DynamiteBreakablePiece>> BreakablePartitions => _breakablePartitions;

    /// <summary>The template name of the explosion the box leaves.</summary>
    public string ExplosionPrefab { get; set; } = ObstacleTemplates.DynamiteBoxBomb;

    /// <summary>The box is always 2 x 2, whatever the entry says; the entry's index leads to its stick colours.</summary>
    public override void SetSettings(ObstacleInfo info)
    {
        base.SetSettings(info);
        Width = 2;
        Height = 2;
        _entryIndex = info.Index;
    }

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        HitsRemaining = Sticks;
        BuildSticks(StickColours());
        foreach (var library in _pieceLibraries)
        {
            foreach (var stick in library.BreakablePieces)
            {
                stick.SetColor(library.ColorType);
                stick.Init(true);
            }
            if (!_breakablePartitions.TryAdd(library.ColorType, library.BreakablePieces))
                Log.Error($"Dynamite box {GameObject.Name} has two groups of {library.ColorType} sticks");
        }
    }

    public override bool BlocksFalling() => true;

    public override void OnAdjacentTileMatched(Match match, int numHits) => ColouredAdjacentTileMatched(match, numHits, OnHit);

    public override void OnTileMatched(object source, int numHits) => StandardTileMatched(source, numHits);

    public override void OnHit(int numHits) => OnHit(numHits, Piece.PieceType.BOMB);

    /// <summary>One stick per hit; a hit larger than what is left tries once for every stick left.</summary>
    public void OnHit(int numHits, Piece.PieceType colour)
    {
        if (_pieceLibraries.Count == 0)
        {
            Log.Error("Dynamite Box hit with zero dynamites!!!");
            return;
        }
        if (State >= AnimatorState.TICK_DOWN)
            return;
        if (HitsRemaining >= numHits)
        {
            OnDynamiteMatched(colour);
            return;
        }
        var left = _breakablePartitions.Values.Sum(l => l.Count);
        for (var i = 0; i < left; i++)
            OnDynamiteMatched(colour);
    }

    /// <summary>Breaks the first stick of the colour; a powerup colour stands for a random colour the box still holds.</summary>
    public void OnDynamiteMatched(Piece.PieceType colour)
    {
        if (State >= AnimatorState.TICK_DOWN)
            return;
        if (Piece.IsPowerup(colour))
            colour = GetRandomColor();
        if (!_breakablePartitions.TryGetValue(colour, out var sticks))
            return;
        if (sticks.Count == 0)
        {
            _breakablePartitions.Remove(colour);
            return;
        }
        sticks[0].Break();
        PlaySingleInstanceSfx(SoundDictionary.DYNAMITE_BOX_HIT);
        GoalsManager.Instance?.Increment(GoalsManager.GoalType.DYNAMITEBOX, GetColorType(), 1);
        sticks.RemoveAt(0);
        if (sticks.Count == 0)
            _breakablePartitions.Remove(colour);
        HitsRemaining--;
        if (HitsRemaining <= 0)
        {
            OnFullyMatched();
            return;
        }
        State = AnimatorState.HIT;
        PlayHitPunch();
        foreach (var stick in _breakablePartitions.Values.SelectMany(l => l))
            stick.Shake();
    }

    /// <summary>A colour still held, drawn uniformly; NONE when none is left.</summary>
    public Piece.PieceType GetRandomColor()
    {
        if (_breakablePartitions.Count == 0)
            return Piece.PieceType.NONE;
        return _breakablePartitions.Keys.ElementAt(Runtime.Random.Range(0, _breakablePartitions.Count));
    }

    /// <summary>The box rumbles among the exploding obstacles, so the board does not rest, then explodes.</summary>
    public void OnFullyMatched()
    {
        State = AnimatorState.TICK_DOWN;
        Board.Instance?.BoardView?.AddChildToExplodingObstaclesParent(Transform);
        PlayRestartSfx(SoundDictionary.DYNAMITE_BOX_MATCH);
        if (Visuals is { } visuals)
            Tweens.To(() => 0f, t =>
            {
                visuals.LocalPosition = new Vector3(0.06f * MathF.Sin(t * 60f), 0, 0);
                visuals.LocalScale = VisualsRestScale * (1f + 0.12f * t);
            }, 1f, TickDownSeconds, visuals.GameObject);
        Tweens.DelayedCall(TickDownSeconds, OnMatch, GameObject);
    }

    /// <summary>The hand-over: the box leaves its cells and its explosion starts where it stood.</summary>
    public override void OnMatch()
    {
        if (Tiles.Count == 0 || State == AnimatorState.DONE)
            return;
        State = AnimatorState.DONE;
        RemoveFromCells();
        var view = Board.Instance?.BoardView;
        if (Runtime.Prefabs.TryGet(ExplosionPrefab, out var prefab))
        {
            var explosion = prefab.Instantiate(view?.FiringNonDiscoPowerupsParent, Runtime);
            explosion.Transform.Position = Transform.Position;
            explosion.GetComponent<DynamiteBoxBomb>()?.Init(explosion.Transform.LocalPosition, Tiles.ToList());
        }
        RemoveHelicopterTarget();
        Runtime.Destroy(GameObject);
        CountObstacleMatched();
    }

    /// <summary>The entry's stick colours, else the level's gem colours, at most four.</summary>
    private List<Piece.PieceType> StickColours()
    {
        var config = Board.Instance?.LevelConfigFile;
        if (config is not null && _entryIndex >= 0 && _entryIndex < config.Obstacles.Count && config.Obstacles[_entryIndex].DynamiteColors is { Count: > 0 } named)
            return named.Select(n => EnumNames<Piece.PieceType>.TryParse(n, out var t) ? t : Piece.PieceType.NONE).ToList();
        var gems = config?.GetAvailableGems().Select(g => g.PieceType).Where(Piece.IsColorPiece).Distinct().Take(4).ToList() ?? [];
        return gems.Count > 0 ? gems : [Piece.PieceType.RED, Piece.PieceType.BLUE];
    }

    /// <summary>Eight sticks dealt to the colours in turn, standing in two rows of four behind the front board.</summary>
    private void BuildSticks(List<Piece.PieceType> colours)
    {
        AddPart("Crate", CrateSprite, ObstacleTemplates.SolidOrder, Vector3.Zero);
        var groups = colours.Select(c => new DynamiteBreakablePieceLibrary(c, [])).ToList();
        for (var i = 0; i < Sticks && groups.Count > 0; i++)
        {
            var back = i < Sticks / 2;
            var column = i % (Sticks / 2);
            var offset = new Vector3(-0.69f + column * 0.44f + (back ? 0 : 0.12f), back ? 0.42f : 0.08f, 0);
            var stick = AddPart("Stick" + i, "", ObstacleTemplates.SolidOrder + (back ? 1 : 3), offset, 0.9f).AddComponent<DynamiteBreakablePiece>();
            foreach (var colour in colours.Distinct())
                stick.PieceTypeSpritePairs.Add(new PieceTypeSpriteAddress(colour, StickSprite + colour.ToString().ToLowerInvariant()));
            stick.LeavesMatchEffect = false;
            groups[i % groups.Count].BreakablePieces.Add(stick);
        }
        AddPart("Front", FrontSprite, ObstacleTemplates.SolidOrder + 4, Vector3.Zero);
        _pieceLibraries.AddRange(groups);
    }
}
