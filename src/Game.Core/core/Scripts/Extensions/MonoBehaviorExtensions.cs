/*
 * Turns destroyed engine objects into real nulls, so callers can use ?. and ?? on the result.
 */
namespace Common;

/// <summary>Null-safe access to engine objects that may already be destroyed.</summary>
public static class MonoBehaviorExtensions
{
    public static GameObject? Nullable(this GameObject? gameObject) => gameObject is null || gameObject.IsDestroyed ? null : gameObject;

    public static T? Nullable<T>(this T? component) where T : Component => component is null || component.IsDestroyed ? null : component;

    /// <summary>
    /// Checks the component before touching its GameObject, then checks that object too, as either
    /// may be destroyed.
    /// </summary>
    public static GameObject? NullableGameObject(this Component? component) => component.Nullable()?.GameObject.Nullable();
}
