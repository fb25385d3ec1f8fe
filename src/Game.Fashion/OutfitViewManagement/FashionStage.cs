using System.Numerics;
using Engine.Rendering;

namespace Fashion;

/// <summary>
/// The avatars that a scene's screens show through cameras: the MAIN and SECONDARY dressed avatars standing off screen,
/// the snapshot cameras that look at them (full body for the displays, a headshot and a half-body camera beside them),
/// and the outfit view manager with one display per context.
/// </summary>
public static class FashionStage
{
    public static readonly Vector3 MainPosition = new(1000, 0, 0);
    public static readonly Vector3 SecondaryPosition = new(1020, 0, 0);
    public const float FullBodySize = 5.3f;

    public static FashionOutfitViewManager Build(Runtime runtime)
    {
        FashionLayers.EnsureSortingLayer(runtime.Renderer.SortingLayers);
        var root = new GameObject(runtime, "FashionStage");
        var main = FashionAvatarTemplates.BuildOutfitView(runtime, "MainOutfitView", root.Transform, MainPosition);
        var secondary = FashionAvatarTemplates.BuildOutfitView(runtime, "SecondaryOutfitView", root.Transform, SecondaryPosition);
        var snapshots = new GameObject(runtime, "SnapshotBuilders", root.Transform).AddComponent<SnapshotBuilderManager>();
        snapshots.Builders.AddRange([
            Builder(main, SnapshotBuilderContext.MAIN, 384, 640, FullBodySize),
            Builder(main, SnapshotBuilderContext.MAIN_SMALL, 256, 256, 1.5f),
            Builder(secondary, SnapshotBuilderContext.SECONDARY, 384, 640, FullBodySize),
            Builder(secondary, SnapshotBuilderContext.SECONDARY_SMALL, 512, 512, 2.8f)]);
        var displays = new[] { Display(main, FashionOutfitViewContext.MAIN), Display(secondary, FashionOutfitViewContext.SECONDARY) };
        return new GameObject(runtime, "FashionOutfitViewManager", root.Transform).AddComponent<FashionOutfitViewManager>(m => m.Displays.AddRange(displays));
    }

    /// <summary>An orthographic camera on the avatar's layer, clearing to transparent, rendering only when asked.</summary>
    public static Camera AddCamera(GameObject parent, string name, float orthographicSize, int layer)
    {
        var holder = new GameObject(parent.Runtime, name, parent.Transform);
        holder.Transform.LocalPosition = new Vector3(0, 0, -10);
        return holder.AddComponent<Camera>(c =>
        {
            c.OrthographicSize = orthographicSize;
            c.BackgroundColor = Color.Clear;
            c.CullingMask = 1 << layer;
        });
    }

    private static SnapshotBuilder Builder(FashionOutfitView view, SnapshotBuilderContext context, int width, int height, float size)
    {
        var camera = AddCamera(view.GameObject, context + "Camera", size, FashionLayers.GAME_CHARACTER_LAYER);
        return camera.GameObject.AddComponent<SnapshotBuilder>(b => (b.Context, b.Camera, b.PixelWidth, b.PixelHeight) = (context, camera, width, height));
    }

    private static FashionOutfitViewDisplay Display(FashionOutfitView view, FashionOutfitViewContext context) =>
        view.GameObject.AddComponent<FashionOutfitViewDisplay>(d => (d.Context, d.OutfitView, d.StartStatus) = (context, view, FashionAvatarStatus.InZazo));
}
