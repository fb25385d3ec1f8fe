/*
 * Watches the firing disco balls every frame and subscribes to each one once, so that every tile a
 * ball takes gets a light line from that ball.
 */
namespace Match3;

/// <summary>Sends a light line from each firing disco ball to every piece it takes.</summary>
public sealed class DiscoLineLauncher : Component
{
    private readonly HashSet<DiscoBall> _listening = [];

    protected override void Update()
    {
        if (Board.Instance?.BoardView?.FiringDiscoPowerupsParent is not { } firing)
            return;
        if (_listening.Count > 0)
            _listening.RemoveWhere(d => d.IsDestroyed);
        if (firing.ChildCount == 0)
            return;
        foreach (var ball in firing.GameObject.GetComponentsInChildren<DiscoBall>())
        {
            // Add returns false for a ball already subscribed; a second handler would double its
            // lines.
            if (!_listening.Add(ball))
                continue;
            ball.TargetTaken += tile => MatchEffectsFactory.Instance?.CreateDiscoLine(ball.Transform, tile);
        }
    }
}
