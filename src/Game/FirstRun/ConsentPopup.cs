using Engine.Logging;
using Engine.Rendering;
using Engine.UI;

namespace Game.App;

/// <summary>A first-run consent the player accepts once: the popup shows only while its stored preference is not above 0;
/// accepting stores 1 and removes the popup. It removes itself at start when the consent was given before.</summary>
public abstract class ConsentPopup : Component
{
    public const int SortingOrder = 900;

    public GameObject? RootObj { get; set; }
    public bool DisplayDone { get; private set; }
    public Button? AgreeButton { get; set; }

    /// <summary>The stored preference that holds the consent.</summary>
    protected abstract string ConsentKey { get; }

    /// <summary>The onboarding step this consent reports.</summary>
    protected abstract Fashion.AvatarCreationManager.AnalyticName TutorialStep { get; }

    protected static bool Accepted(string key) => Runtime.Current.Preferences.GetInt(key) > 0;

    public bool IsDone() => Accepted(ConsentKey);

    public bool IsShowing => RootObj is { ActiveSelf: true };

    protected override void Start()
    {
        RootObj?.SetActive(false);
        if (IsDone())
            Destroy(GameObject);
    }

    public void Show()
    {
        var accepted = IsDone();
        RootObj?.SetActive(!accepted);
        if (accepted)
            return;
        Log.Info($"[Consent] {GameObject.Name} shown");
        Fashion.AvatarCreationManager.SendTutorialEvent(TutorialStep, false);
    }

    public void IAgreeClick()
    {
        Runtime.Preferences.SetInt(ConsentKey, 1);
        Runtime.Preferences.Save();
        Fashion.AvatarCreationManager.SendTutorialEvent(TutorialStep, true);
        DisplayDone = true;
        Log.Info($"[Consent] {GameObject.Name} accepted");
        Destroy(GameObject);
    }

    /// <summary>Builds a popup object of the title scene: a dimmed screen, a panel with a heading and text, and the accept button.</summary>
    protected static (T Popup, RectTransform Panel) Build<T>(Runtime runtime, string name, string heading, string text, float height) where T : ConsentPopup, new()
    {
        var canvas = UiParts.Canvas(runtime, name, SortingOrder);
        var root = UiParts.Stretched("Root", canvas);
        UiParts.Art(UiParts.Stretched("Backdrop", root), "art/backgrounds/dialog_backdrop", ImageType.Simple).Color = new Color(20, 10, 20, 170);
        var panel = UiParts.Rect("Panel", root, 0, 0, 500, height);
        UiParts.Art(panel, "art/ui/panel");
        UiParts.Label(UiParts.Rect("Heading", panel, 0, height / 2 - 60, 440, 60), heading, 34);
        UiParts.Label(UiParts.Rect("Text", panel, 0, height / 2 - 190, 420, 180), text, 24, bold: false);
        var agree = UiParts.Button(panel, "AgreeButton", "I agree", 0, -height / 2 + 70, 280, "art/ui/button_green");
        // Hidden until shown, so the frame that builds the title scene does not flash it before Start runs.
        root.GameObject.SetActive(false);
        var popup = canvas.GameObject.AddComponent<T>(p => { p.RootObj = root.GameObject; p.AgreeButton = agree; });
        agree.OnClick.AddListener(popup.IAgreeClick);
        return (popup, panel);
    }
}
