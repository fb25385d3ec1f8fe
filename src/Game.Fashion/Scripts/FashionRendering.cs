using System.Numerics;
using Engine.Assets;

namespace Fashion;

/// <summary>The persistent parts of fashion rendering and content delivery: the content host as the asset system's remote
/// content (downloads land in the data folder's cache), the profile-icon bakery, the avatar bakery, the clothing icon baker, the first-run
/// predownload and the download dialogs.</summary>
public static class FashionRendering
{
    public const string CACHE_FOLDER = "ContentCache";

    /// <summary>How long the content host takes to deliver one file.</summary>
    public const float DOWNLOAD_SECONDS_PER_FILE = 0.1f;
    public static readonly Vector3 ProfileIconBakeryPosition = new(2000, 0, 0);
    public static readonly Vector3 IconBakerPosition = new(3000, 0, 0);
    public static readonly Vector3 AvatarBakeryPosition = new(4000, 0, 0);

    public static void CreateManagers(Runtime runtime)
    {
        var assets = GameAssets.For(runtime);
        assets.Remote ??= new RemoteContent(Path.Combine(runtime.ContentRoot, AssetCatalogue.ContentHostFolder), Path.Combine(runtime.DataFolder, CACHE_FOLDER))
        {
            DelaySeconds = DOWNLOAD_SECONDS_PER_FILE,
        };
        FashionLayers.EnsureSortingLayer(runtime.Renderer.SortingLayers);
        var bakery = new GameObject(runtime, "ProfileIconBakery");
        bakery.Transform.LocalPosition = ProfileIconBakeryPosition;
        bakery.AddComponent<ProfileIconBakery>();
        var avatarBakery = new GameObject(runtime, "AvatarBakery");
        avatarBakery.Transform.LocalPosition = AvatarBakeryPosition;
        avatarBakery.AddComponent<AvatarBakery>();
        var iconBaker = new GameObject(runtime, "IconBaker");
        iconBaker.Transform.LocalPosition = IconBakerPosition;
        iconBaker.AddComponent<IconBaker>();
        new GameObject(runtime, "InitializePredownloadProgress").AddComponent<InitializePredownloadProgress>();
        new GameObject(runtime, "FashionDownloadDialogs").AddComponent<FashionDownloadDialogs>();
    }
}
