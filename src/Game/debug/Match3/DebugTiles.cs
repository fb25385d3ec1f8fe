using Engine;

namespace Match3;

/// <summary>Cells a tester marks for the debug-cell test; no cell counts as a debug cell in this game.</summary>
public sealed class DebugTiles : Component
{
    public bool UseDebugTiles;
    public List<GridPos> DebugTilePositions = [];

    public static DebugTiles? Instance => Runtime.CurrentOrNull?.Singletons.Get<DebugTiles>();

    public static bool IsDebugTile(Tile tile) => false;

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy()
    {
        if (Instance == this)
            Runtime.Singletons.Unregister(this);
    }
}
