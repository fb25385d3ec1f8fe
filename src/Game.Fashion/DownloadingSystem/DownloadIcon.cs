using Engine.UI;

namespace Fashion;

/// <summary>The main menu's small indicator of the first-run predownload: a cloud with a spinner while checking, an arrow
/// while downloading, a check when done and a warning without a connection; tapping it while progress shows opens the panel.</summary>
public sealed class DownloadIcon : Component
{
    public Button? ThisTouchableArea { get; set; }
    public Image? CloudIcon { get; set; }
    public Image? SpinnerIcon { get; set; }
    public Image? DownloadArrowIcon { get; set; }
    public Image? CheckIcon { get; set; }
    public Image? ErrorIcon { get; set; }

    /// <summary>Builds the indicator at the given place of a menu canvas.</summary>
    public static DownloadIcon Add(Component parent, float x, float y)
    {
        var rect = UiParts.Rect("DownloadIcon", parent, x, y, 72, 72);
        var button = rect.GameObject.AddComponent<Button>();
        Image Layer(string name) => UiParts.Icon(rect, "art/icons/download_" + name, 0, 0, 72);
        var icon = rect.GameObject.AddComponent<DownloadIcon>(d => (d.ThisTouchableArea, d.CloudIcon, d.SpinnerIcon, d.DownloadArrowIcon, d.CheckIcon, d.ErrorIcon) =
            (button, Layer("cloud"), Layer("spinner"), Layer("arrow"), Layer("check"), Layer("error")));
        button.OnClick.AddListener(icon.OnClick);
        icon.ShowIcon(InitializePredownloadProgress.eDownloadState.UNKNOWN);
        return icon;
    }

    public void ShowIcon(InitializePredownloadProgress.eDownloadState state)
    {
        var shown = LoadingManager.Instance is null or { IsMainMenuSceneActive: true } ? state : InitializePredownloadProgress.eDownloadState.UNKNOWN;
        Show(CloudIcon, shown != InitializePredownloadProgress.eDownloadState.UNKNOWN);
        Show(SpinnerIcon, shown == InitializePredownloadProgress.eDownloadState.STARTUP);
        Show(DownloadArrowIcon, shown == InitializePredownloadProgress.eDownloadState.WORKING);
        Show(CheckIcon, shown == InitializePredownloadProgress.eDownloadState.COMPLETE);
        Show(ErrorIcon, shown == InitializePredownloadProgress.eDownloadState.ERROR);
        if (ThisTouchableArea is not null)
            ThisTouchableArea.Interactable = InitializePredownloadProgress.GetInstance()?.ProgressVisible() == true;
    }

    public void OnClick() => InitializePredownloadProgress.GetInstance()?.ShowPanel();

    protected override void Update()
    {
        if (InitializePredownloadProgress.GetInstance() is { } predownload)
            ShowIcon(predownload.GetState());
    }

    private static void Show(Image? image, bool visible)
    {
        if (image is not null)
            image.Enabled = visible;
    }
}
