namespace Engine.UI;

/// <summary>Fades, disables or lets pointers pass through everything below it; groups multiply with the groups above unless told to ignore them.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0, 1); }
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The groups that affect the object, nearest first, stopping after one that ignores its parents.</summary>
    public static IEnumerable<CanvasGroup> Affecting(GameObject gameObject)
    {
        for (var t = gameObject.Transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is null || !group.IsActiveAndEnabled)
                continue;
            yield return group;
            if (group.IgnoreParentGroups)
                yield break;
        }
    }

    public static bool AllowsInteraction(GameObject gameObject) => AllAllow(gameObject, raycasts: false);

    public static bool AllowsRaycasts(GameObject gameObject) => AllAllow(gameObject, raycasts: true);

    /// <summary>The walk of <see cref="Affecting"/> without an iterator, for the checks made every frame.</summary>
    private static bool AllAllow(GameObject gameObject, bool raycasts)
    {
        for (var t = gameObject.Transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is null || !group.IsActiveAndEnabled)
                continue;
            if (!(raycasts ? group.BlocksRaycasts : group.Interactable))
                return false;
            if (group.IgnoreParentGroups)
                return true;
        }
        return true;
    }
}
