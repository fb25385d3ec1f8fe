/*
 * Routes snapshot requests to the builder of a given context, so callers need no reference to a
 * camera. FashionStage fills Builders with main and secondary cameras, and every call that takes a
 * context looks its builder up again through GetBuilder. When no living builder matches, lookups
 * return null or false and commands do nothing, so callers must handle a missing result.
 */
using Engine.Rendering;

namespace Fashion;

/// <summary>The scene's snapshot cameras, found by builder context (the first listed builder of a context answers).</summary>
public sealed class SnapshotBuilderManager : MonoBehaviourSingleton<SnapshotBuilderManager>
{
    public override bool SettingDontDestroyOnLoad => false;

    /// <summary>
    /// Order matters when two entries share a context, because the search stops at the first living
    /// match. FashionStage adds none for TERTIARY, so that context answers null until a builder for
    /// it is added.
    /// </summary>
    public List<SnapshotBuilder> Builders { get; } = [];

    public static RenderTexture GenerateTexture(int width, int height) => SnapshotBuilder.GenerateTexture(width, height);

    /// <summary>
    /// The IsAlive test comes first, so destroyed builders still in the list are passed over and a
    /// later one of the same context can answer.
    /// </summary>
    public SnapshotBuilder? GetBuilder(SnapshotBuilderContext context) => Builders.FirstOrDefault(b => b.IsAlive() && b.Context == context);

    public RenderTexture? GetRenderTexture(SnapshotBuilderContext context) => GetBuilder(context)?.ContinuousRT;

    public bool IsCameraEnabled(SnapshotBuilderContext context) => GetBuilder(context)?.IsCameraEnabled() ?? false;

    public RenderTexture? GetCameraRT(SnapshotBuilderContext context) => GetBuilder(context)?.GetCameraRT();

    public void EnableCamera(SnapshotBuilderContext context) => GetBuilder(context)?.EnableCamera();

    public void DisableCamera(SnapshotBuilderContext context) => GetBuilder(context)?.DisableCamera();

    public void Zoom(FashionOutfitViewSnapshotType snapshotType, SnapshotBuilderContext context) => GetBuilder(context)?.Zoom(snapshotType);

    public void Zoom(float size, System.Numerics.Vector3 newLocalPosition, SnapshotBuilderContext context) => GetBuilder(context)?.Zoom(size, newLocalPosition);

    public void RestoreZoom(SnapshotBuilderContext context) => GetBuilder(context)?.RestoreZoom();

    /// <summary>
    /// Without a matching builder the ref argument is left as it was, so an unchanged texture does
    /// not prove that a render took place.
    /// </summary>
    public void UpdateSnapshotRT(FashionOutfitViewSnapshotType snapshotType, ref RenderTexture? rt, SnapshotBuilderContext context) =>
        GetBuilder(context)?.UpdateSnapshotRT(snapshotType, ref rt);

    public Sprite? GetSnapshotSprite(FashionOutfitViewSnapshotType snapshotType, int key, SnapshotBuilderContext context) =>
        GetBuilder(context)?.GetSnapshotSprite(snapshotType, key);

    public void UpdateProfileSprite(FashionOutfitViewSnapshotType snapshotType, SnapshotBuilderContext context) => GetBuilder(context)?.UpdateProfileSprite(snapshotType);

    public Sprite? GetProfileSprite(SnapshotBuilderContext context) => GetBuilder(context)?.ProfileSprite;

    public void RegisterProfileView(Action<Sprite> onProfileSpriteUpdated, SnapshotBuilderContext context) => GetBuilder(context)?.RegisterProfileView(onProfileSpriteUpdated);

    public void DeregisterProfileView(Action<Sprite> onProfileSpriteUpdated, SnapshotBuilderContext context) => GetBuilder(context)?.DeregisterProfileView(onProfileSpriteUpdated);
}
