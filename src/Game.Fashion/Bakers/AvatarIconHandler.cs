using System.Numerics;
using Engine.Rendering;

namespace Fashion;

/// <summary>The first pass of the clothing icon baker: places one clothing instance on the anchor of its slot, shows one
/// level of it, and scales and centres it so its largest half-size fills the icon (capped for small pieces).</summary>
public sealed class AvatarIconHandler : Component
{
    public const float DEFAULT_FILL = 1.75f;
    public const float FACE_FILL = 1.5f;
    public const float SCALE_CAP = 5f;
    public const float CAPPED_SCALE = 4f;

    private readonly Dictionary<string, Transform> _locationMap = new(StringComparer.Ordinal);

    public GameObject? AvatarSmallObj { get; set; }
    public GameObject? AvatarMediumObj { get; set; }
    public GameObject? AvatarLargeObj { get; set; }
    public GameObject? CurrentlyLoadedObject { get; private set; }

    /// <summary>Builds the three body markers and one anchor per slot under the handler.</summary>
    public static AvatarIconHandler Build(GameObject parent)
    {
        var handler = new GameObject(parent.Runtime, "AvatarIconHandler", parent.Transform).AddComponent<AvatarIconHandler>();
        handler.AvatarSmallObj = new GameObject(parent.Runtime, "AvatarS", handler.Transform);
        handler.AvatarMediumObj = new GameObject(parent.Runtime, "AvatarM", handler.Transform);
        handler.AvatarLargeObj = new GameObject(parent.Runtime, "AvatarL", handler.Transform);
        foreach (var key in new[] { "WIG", "DRESS", "LIPS", "TOP", "BOTTOM", "SHOES", "EYES" })
            handler._locationMap[key] = new GameObject(parent.Runtime, "Position_" + key, handler.Transform).Transform;
        return handler;
    }

    /// <summary>The scale that fits a piece of the given half-size: k × 2 ÷ the larger half-size, 4 once it reaches 5.</summary>
    public static float FitScale(float halfWidth, float halfHeight, bool lipsEyes)
    {
        var factor = (lipsEyes ? FACE_FILL : DEFAULT_FILL) * 2 / MathF.Max(halfWidth, halfHeight);
        return factor >= SCALE_CAP ? CAPPED_SCALE : factor;
    }

    /// <summary>Places the clothing on its slot's anchor and shows the body of its size; returns its level count, or 0.</summary>
    public int LoadNewPrefab(string newClothesPiece, GameObject? clothingInstance)
    {
        FreePrefab();
        var name = Path.GetFileNameWithoutExtension(newClothesPiece);
        var parts = name.Split('_', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
            return 0;
        switch (parts[^1].ToUpperInvariant())
        {
            case "S": ShowSmallBody(); break;
            case "M": ShowMediumBody(); break;
            case "L": ShowLargeBody(); break;
            default: return 0;
        }
        if (!_locationMap.TryGetValue(parts[0].ToUpperInvariant(), out var anchor) || clothingInstance is null)
            return 0;
        CurrentlyLoadedObject = clothingInstance;
        var position = clothingInstance.Transform.Position;
        clothingInstance.Transform.SetParent(anchor, keepWorldPose: false);
        clothingInstance.Transform.LocalPosition = position;
        clothingInstance.Transform.LocalScale = Vector3.One;
        clothingInstance.SetActive(true);
        return clothingInstance.Transform.ChildCount;
    }

    /// <summary>Shows one level of the clothing, then scales and centres it; false without clothing.</summary>
    public bool SetPieceLevel(int level, bool lipsEyes)
    {
        if (CurrentlyLoadedObject is not { } clothing)
            return false;
        foreach (var child in clothing.Transform.Children)
        {
            var upper = child.GameObject.Name.ToUpperInvariant();
            if (upper.Contains("LEVEL") || upper.Contains("BASE"))
                child.GameObject.SetActive(false);
        }
        var node = clothing.Transform.Find(level < 1 ? "Base" : "Level" + level);
        if (node is null)
            return true;
        node.GameObject.SetActive(true);
        var home = Transform.Parent?.Position ?? Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        Transform.Position = home;
        var (min, max) = RendererBounds(node);
        var half = (max - min) / 2;
        var factor = FitScale(half.X, half.Y, lipsEyes);
        Transform.LocalScale = new Vector3(factor, factor, 1);
        var (worldMin, worldMax) = RendererBounds(node);
        var centre = (worldMin + worldMax) / 2;
        Transform.Position -= new Vector3(centre.X - home.X, centre.Y - home.Y, 0);
        return true;
    }

    public void ShowSmallBody() => ShowBody(AvatarSmallObj);

    public void ShowMediumBody() => ShowBody(AvatarMediumObj);

    public void ShowLargeBody() => ShowBody(AvatarLargeObj);

    public void HideAllAvatars() => ShowBody(null);

    public void FreePrefab()
    {
        if (CurrentlyLoadedObject.IsAlive())
        {
            CurrentlyLoadedObject.SetActive(false);
            Destroy(CurrentlyLoadedObject);
        }
        CurrentlyLoadedObject = null;
    }

    private void ShowBody(GameObject? body)
    {
        foreach (var each in new[] { AvatarSmallObj, AvatarMediumObj, AvatarLargeObj })
            each?.SetActive(each == body);
    }

    /// <summary>The world box around every sprite below the node.</summary>
    private static (Vector2 Min, Vector2 Max) RendererBounds(Transform node)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var renderer in node.GameObject.GetComponentsInChildren<SpriteRenderer>())
        {
            if (renderer.Sprite is not { } sprite)
                continue;
            var scale = new Vector2(renderer.Transform.LossyScale.X, renderer.Transform.LossyScale.Y);
            var size = sprite.WorldSize * scale;
            var position = renderer.Transform.Position;
            var centre = new Vector2(position.X, position.Y) + new Vector2((0.5f - sprite.Pivot.X) * size.X, (0.5f - sprite.Pivot.Y) * size.Y);
            min = Vector2.Min(min, centre - size / 2);
            max = Vector2.Max(max, centre + size / 2);
        }
        return min.X > max.X ? (Vector2.Zero, Vector2.Zero) : (min, max);
    }
}
