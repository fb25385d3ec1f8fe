namespace Common;

/// <summary>The direct children of a transform.</summary>
public static class CommonTransformExtensions
{
    public static List<Transform> GetAllChildren(this Transform transform) => [.. transform.Children];

    /// <summary>The direct children whose own active flag is set; the parents' state is not considered.</summary>
    public static List<Transform> GetActiveChildren(this Transform transform) =>
        transform.Children.Where(static child => child.GameObject.ActiveSelf).ToList();

    public static int GetActiveChildCount(this Transform transform) => transform.GetActiveChildren().Count;
}
