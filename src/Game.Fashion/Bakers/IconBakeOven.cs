using System.Collections;
using System.Numerics;
using Engine.Logging;
using Engine.Routines;

namespace Fashion;

/// <summary>Bakes the queued clothing icons one at a time: the piece goes on the first-pass handler at its level, the
/// platter quad moves over the request's atlas cell, and after the bake wait both passes draw it into the atlas.</summary>
public sealed class IconBakeOven : Component
{
    public const float BAKE_WAIT_SECONDS = 0.125f;

    private bool _started;

    public List<IconRequestInfo> IconBakeQueue { get; private set; } = [];
    public AvatarIconHandler? CurrentAvatar { get; set; }
    public BakeryPasses? Passes { get; set; }

    /// <summary>How many requests were baked and reported.</summary>
    public int BakesCompleted { get; private set; }

    public void QueueIconForBaking(IconRequestInfo nextIcon)
    {
        if (!IconBakeQueue.Contains(nextIcon))
            IconBakeQueue.Add(nextIcon);
        GameObject.SetActive(true);
        Log.Info("BAKER> Enqueuing '" + nextIcon + "'");
    }

    /// <summary>Drops every queued request for the container; their callbacks never fire.</summary>
    public void UnqueueIcon(BakedIconContainer oldIcon) => IconBakeQueue = IconBakeQueue.Where(r => r.DestinationIcon != oldIcon).ToList();

    protected override void Update()
    {
        if (_started)
            return;
        _started = true;
        StartRoutine(OvenProcess());
    }

    private IEnumerator OvenProcess()
    {
        Passes?.SetActive(false);
        while (true)
        {
            while (IconBakeQueue.Count == 0)
                yield return WaitForEndOfFrame.Instance;
            Passes?.SetActive(true);
            var request = IconBakeQueue[0];
            var cell = request.DestinationIcon.GetIconIndex();
            if (Passes is not null)
            {
                var large = !request.SmallSize;
                Passes.PlatterNode.Transform.LocalScale = large ? new Vector3(4, 4, 1) : Vector3.One;
                Passes.PlatterNode.Transform.LocalPosition = large
                    ? new Vector3(4 * (cell % 2) + 2, -8 - 4 * (cell / 2) - 2, 0)
                    : new Vector3(cell % 8 + 0.5f, -(cell / 8) - 0.5f, 0);
            }
            var text = request.ToString();
            CurrentAvatar?.LoadNewPrefab(text, request.DressAssetObj);
            var lipsEyes = text.Contains("Eyes_", StringComparison.Ordinal) || text.Contains("Lips_", StringComparison.Ordinal);
            CurrentAvatar?.SetPieceLevel(request.GetLevel(), lipsEyes);
            yield return new WaitForSeconds(BAKE_WAIT_SECONDS);
            if (IconBakeQueue.Contains(request))
            {
                Passes?.RenderNow();
                BakesCompleted++;
                request.NotifyComplete();
                Log.Info("BAKER> Completed icon '" + text + "'");
                IconBakeQueue.Remove(request);
            }
            if (IconBakeQueue.Count == 0)
                Passes?.SetActive(false);
        }
    }
}
