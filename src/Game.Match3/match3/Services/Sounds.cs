namespace Match3;

/// <summary>Plays board sounds through the scene's sound manager; without one nothing plays.</summary>
public static class Sounds
{
    public static void TryPlay(string id) => Match3Services.Find<ISoundManager>()?.TryPlay(id);
}
