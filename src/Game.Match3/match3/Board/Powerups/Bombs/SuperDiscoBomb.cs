namespace Match3;

/// <summary>The super disco bomb: two full floods, the second with a fresh hitter; only its last state ends it.</summary>
public sealed class SuperDiscoBomb : DiscoBomb
{
    public const int EXPLODE1_ANIMATOR_STATE = 0;
    public const int EXPLODE2_ANIMATOR_STATE = 2;
    public const int FINISHED_EXPLODE2_ANIMATOR_STATE = 3;

    public override void Init(int radius)
    {
        Listen(EXPLODE1_ANIMATOR_STATE, OnExplodingDisco);
        Listen(EXPLODE2_ANIMATOR_STATE, OnExplodingDisco2);
        Listen(FINISHED_EXPLODE2_ANIMATOR_STATE, OnFinishedExplodingDisco);
        Source = this;
        InitExplosion();
    }

    public void OnExplodingDisco2()
    {
        RestartFlood();
        OnExploding();
    }

    public override void PlaySound() => PlaySingleInstanceSfx(SoundDictionary.SUPER_DISCO_BOMB_ID);
}
