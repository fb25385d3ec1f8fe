using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>The free tiles of a bakery's atlas: an inactive pool object holding the tiles not lent out, reused first in,
/// first out. A lent tile destroyed with its borrower's screen is made again, so the atlas never runs out of cells.</summary>
public sealed class BakedTilePool
{
    public const string POOL_NAME = "IconPool";

    private readonly Queue<BakedNodeInfoBase> _free = new();
    private readonly BakedNodeInfoBase[] _tiles;
    private readonly RenderTexture _atlas;
    private readonly string _tileName;
    private readonly Func<GameObject, BakedNodeInfoBase> _addTile;

    public BakedTilePool(Transform owner, RenderTexture atlas, int tileCount, string tileName, Func<GameObject, BakedNodeInfoBase> addTile)
    {
        (_atlas, _tileName, _addTile) = (atlas, tileName, addTile);
        Root = new GameObject(owner.GameObject.Runtime, POOL_NAME, owner);
        Root.SetActive(false);
        _tiles = new BakedNodeInfoBase[tileCount];
        for (var index = 0; index < tileCount; index++)
            _free.Enqueue(_tiles[index] = MakeTile(index));
    }

    public GameObject Root { get; }

    public int FreeCount => _free.Count;

    public bool TryTake(out BakedNodeInfoBase tile)
    {
        for (var index = 0; index < _tiles.Length; index++)
            if (!_tiles[index].IsAlive())
                _free.Enqueue(_tiles[index] = MakeTile(index));
        while (_free.TryDequeue(out tile!))
            if (tile.IsAlive())
                return true;
        return false;
    }

    /// <summary>Puts a lent tile back under the pool, at the origin with unit scale, last in line; clears the reference.</summary>
    public void Return(ref BakedNodeInfoBase? tile)
    {
        if (tile.IsAlive())
        {
            tile.Transform.SetParent(Root.Transform, keepWorldPose: false);
            tile.Transform.LocalPosition = Vector3.Zero;
            tile.Transform.LocalScale = Vector3.One;
            tile.Transform.LocalRotation = 0;
            tile.GameObject.SetActive(true);
            if (!_free.Contains(tile))
                _free.Enqueue(tile);
        }
        tile = null;
    }

    private BakedNodeInfoBase MakeTile(int index)
    {
        var tile = new GameObject(Root.Runtime, _tileName, Root.Transform);
        tile.AddComponent<RectTransform>().Stretch();
        var info = _addTile(tile);
        info.Initialize(index, _atlas, _tileName);
        return info;
    }
}
