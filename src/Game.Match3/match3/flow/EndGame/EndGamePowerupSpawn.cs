/*
 * Create builds a sprite object at the start point and gives the spawn its tile and powerup type.
 * Each Update then steps it toward the tile's current position, and OnArrived ends the flight by
 * changing the piece and destroying the object. While the running flag is set, EndGameManager
 * counts the powerup's coins as still to come.
 */
using System.Numerics;

namespace Match3;

/// <summary>One leftover move flying from the moves counter to its gem as a glowing powerup; on arrival the gem turns
/// into that powerup. A gem gone before it lands leaves the spawn idle and the powerup dropped.</summary>
public sealed class EndGamePowerupSpawn : Component
{
    public const string SPAWN_SFX = "end_game_powerup_spawn";

    private bool _running = true;

    public float FlySpeed { get; set; } = 10f;
    public EndGameManager.SpawnData? SpawnData { get; set; }

    public static EndGamePowerupSpawn Create(Runtime runtime, Transform parent, EndGameManager.SpawnData data, Vector3 from)
    {
        var root = new GameObject(runtime, "EndGamePowerupSpawn", parent);
        root.Transform.Position = from;
        root.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        root.AddComponent<BoardSprite>(s =>
        {
            s.SpriteAddress = BoardPrefabs.SpriteAddressOf(data.PowerupType);
            s.SortingLayerName = BoardScene.ParticlesTopLayer;
        });
        return root.AddComponent<EndGamePowerupSpawn>(s => s.SpawnData = data);
    }

    public bool IsRunning() => _running;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDistance)
    {
        var delta = to - from;
        var distance = delta.Length();
        // A step of 0.5 over a distance of 10 moves 0.5 along the line; a step that reaches the
        // target returns it exactly, so the flight does not overshoot.
        return distance <= maxDistance || distance == 0 ? to : from + delta / distance * maxDistance;
    }

    public void OnArrived()
    {
        SoundManager.SoundManager.Existing?.Play(SPAWN_SFX, false);
        // Cleared before the piece check, so a landing on an empty tile also stops Update and
        // leaves the coin count.
        _running = false;
        if (SpawnData?.Tile.Piece is not { } piece)
            return;
        piece.SetPieceType(SpawnData.PowerupType);
        Destroy(GameObject);
    }

    protected override void Update()
    {
        if (!_running || SpawnData is null)
            return;
        var target = SpawnData.Tile.Transform.Position with { Z = Transform.Position.Z };
        Transform.Position = MoveTowards(Transform.Position, target, FlySpeed * Runtime.Time.DeltaTime);
        if (Vector3.DistanceSquared(Transform.Position, target) < 1e-10f)
            OnArrived();
    }
}
