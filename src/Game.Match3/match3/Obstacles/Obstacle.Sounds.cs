namespace Match3;

public abstract partial class Obstacle
{
    /// <summary>Plays the sound unless an instance of it is already playing.</summary>
    public static void PlaySingleInstanceSfx(string id, bool loop = false)
    {
        if (Match3Services.Find<ISoundManager>() is { } sounds)
            sounds.TryPlay(id);
        else
            SoundManager.SoundManager.TryPlaySingle(id, loop);
    }

    /// <summary>Stops every playing instance of the sound and plays it again.</summary>
    public static void PlayRestartSfx(string id, bool loop = false)
    {
        if (Match3Services.Find<ISoundManager>() is { } sounds)
        {
            sounds.Stop(id);
            sounds.Play(id, true);
        }
        else
        {
            SoundManager.SoundManager.TryPlayRestart(id, loop);
        }
    }

    public static void PlaySfx(string id, bool loop = false)
    {
        if (Match3Services.Find<ISoundManager>() is { } sounds)
            sounds.TryPlay(id);
        else
            SoundManager.SoundManager.TryPlay(id, loop, 0, 1);
    }
}
