namespace Match3;

public abstract partial class Obstacle
{
    /// <summary>Plays the sound unless an instance of it is already playing.</summary>
    public static void PlaySingleInstanceSfx(string id) => Match3Services.Require<ISoundManager>().TryPlay(id);

    /// <summary>Stops every playing instance of the sound and plays it again.</summary>
    public static void PlayRestartSfx(string id)
    {
        var sounds = Match3Services.Require<ISoundManager>();
        sounds.Stop(id);
        sounds.Play(id, true);
    }

    public static void PlaySfx(string id) => Match3Services.Require<ISoundManager>().TryPlay(id);
}
