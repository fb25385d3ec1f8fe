using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>Stands in for the home page's Play button while the stars in hand finish the active challenge: it reads "Finish
/// the look!" (or "Walk the runway!" once every step is done) and opens the challenge screen.</summary>
public sealed class ChallengeCompleteButtonController : Component
{
    public GameObject? LevelButton { get; set; }
    public GameObject? ChallengeCompleteTextParent { get; set; }
    public GameObject? ChallengeIncompleteTextParent { get; set; }
    public Button? Button { get; set; }

    /// <summary>A button over <paramref name="levelButton"/>, of its size, which it hides while it shows.</summary>
    public static ChallengeCompleteButtonController Add(RectTransform parent, Button levelButton)
    {
        var level = levelButton.GetComponent<RectTransform>()!;
        var rect = UiParts.Rect("ChallengeCompleteButton", parent, level.AnchoredPosition.X, level.AnchoredPosition.Y, level.SizeDelta.X, level.SizeDelta.Y);
        UiParts.Art(rect, "art/ui/button_green");
        var complete = Caption(rect, "Complete", "Walk the runway!", "Your look is ready");
        var incomplete = Caption(rect, "Incomplete", "Finish the look!", "Your stars are enough");
        var button = rect.GameObject.AddComponent<Button>();
        var controller = rect.GameObject.AddComponent<ChallengeCompleteButtonController>(c =>
        {
            (c.LevelButton, c.Button) = (levelButton.GameObject, button);
            (c.ChallengeCompleteTextParent, c.ChallengeIncompleteTextParent) = (complete, incomplete);
        });
        button.OnClick.AddListener(controller.Open);
        controller.Refresh();
        parent.GameObject.AddComponent<ChallengeCompleteButtonFollower>(f => f.Button = controller);
        return controller;
    }

    /// <summary>The title with its tag line under it, both inside the button, so that the level road above stays in view.</summary>
    private static GameObject Caption(RectTransform button, string name, string title, string tag)
    {
        var parent = UiParts.Rect(name, button, 0, 0, button.SizeDelta.X, button.SizeDelta.Y);
        UiParts.Label(UiParts.Rect("Title", parent, 0, 14, button.SizeDelta.X - 30, 50), title, 32, colour: Color.White);
        UiParts.Label(UiParts.Rect("Tag", parent, 0, -26, button.SizeDelta.X - 40, 28), tag, 20, colour: Color.White);
        return parent.GameObject;
    }

    /// <summary>The home page's button, while its menu lives.</summary>
    public static ChallengeCompleteButtonController? Instance => Runtime.CurrentOrNull?.Singletons.Get<ChallengeCompleteButtonController>();

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    public void Open() => ChallengesUIController.Instance?.OpenDialog();

    public void Refresh() => Show(FashionManager.Instance?.IsActiveChallengeCompleteOrCompletable() == true);

    /// <summary>Shows this button in place of the level button, or the level button in its place.</summary>
    public void Show(bool show)
    {
        GameObject.SetActive(show);
        LevelButton?.SetActive(!show);
        var complete = FashionManager.Instance?.GetActiveChallenge() is { } challenge && !challenge.IsEndOfChallenges() && challenge.AreAllStepsComplete();
        ChallengeCompleteTextParent?.SetActive(complete);
        ChallengeIncompleteTextParent?.SetActive(!complete);
    }
}
