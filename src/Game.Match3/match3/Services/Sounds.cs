namespace Match3;

/// <summary>Plays board sounds through the scene's sound manager.</summary>
public static class Sounds
{
    public static void TryPlay(string id) => Match3Services.Require<ISoundManager>().TryPlay(id);
}
