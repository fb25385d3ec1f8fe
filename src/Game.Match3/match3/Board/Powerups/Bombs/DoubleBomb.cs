namespace Match3;

/// <summary>The bomb the super disco ball's bomb combination makes: it blasts its square twice, the second time with a
/// fresh hitter, and its rings free the pieces at once.</summary>
public sealed class DoubleBomb : Bomb
{
    public const int EXPLODE2_ANIMATOR_STATE = 3;

    public override void Init(int radius)
    {
        Listen(EXPLODE_ANIMATOR_STATE, OnExploding);
        Listen(EXPLODE2_ANIMATOR_STATE, OnExploding2);
        Listen(FINISHED_EXPLODE_ANIMATOR_STATE, OnFinishedExploding);
        PlaceOn(BoardPos);
        Match(BoardPos, BombDestroyEvent, Source, false);
        IsDoubleBomb = true;
        RadiusUsed = radius;
        HitTiles ??= [];
        SetHaloScale(2 * radius + 1);
        SpreadJelly |= JellyManager.Instance?.HasTileWithJelly(Board?.GetTile(BoardPos), true) == true;
    }

    public void OnExploding2()
    {
        Offset = 0;
        HitTiles?.Clear();
        PiecesHit.Clear();
        Source = GameObject.AddComponent<Powerup>();
        OnExploding();
    }
}
