namespace Match3.Bench;

/// <summary>Fires one blast again and again on one board: each round steps until the board rests and has refilled, fires, and
/// steps until no powerup fires any more. The first rounds are not measured: they warm up the code, the pools and the lists a
/// blast grows, so that the measured frames are those of a level in play.</summary>
public static class RepeatedBlast
{
    public const int WarmUpBlasts = 5;
    private const int MaxFrames = 5000;

    /// <summary><paramref name="frame"/> steps one frame of a blast, told whether it is measured; <paramref name="step"/> steps
    /// one frame between blasts.</summary>
    public static void Run(Board board, int blasts, Action fire, Action<bool> frame, Action step)
    {
        for (var blast = 0; blast < WarmUpBlasts + blasts; blast++)
        {
            for (var i = 0; i < MaxFrames && !board.IsBoardAtRest(); i++)
                step();
            step();
            fire();
            for (var i = 0; i < MaxFrames && board.BoardView!.HasFiringPowerups(); i++)
                frame(blast >= WarmUpBlasts);
        }
    }
}
