using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>The Looks page's window onto the active challenge: its backdrop, and a warmer copy of it once the look is
/// complete. Both register under the names the challenge screen looks up, so the screen swaps them as its states change.</summary>
public static class ChallengeAreaBackground
{
    public const string GLOBAL_AREA_BACKGROUND = "Area_Background";
    public const string GLOBAL_AREA_COMPLETE_BACKGROUND = "Area_Complete_Background";
    public static readonly Color CompleteTint = new(255, 236, 190, 255);

    private const float StageAboveBottom = 26f;

    /// <summary>A masked window of the given size centred at (x, y), showing the backdrop with its stage near the window's
    /// bottom; returns the height in the parent where the stage's middle lies.</summary>
    public static float Add(RectTransform parent, float x, float y, float width, float height)
    {
        var window = UiParts.Rect("ChallengeArea", parent, x, y, width, height);
        window.GameObject.AddComponent<RectMask>();
        var area = Backdrop(window, GLOBAL_AREA_BACKGROUND, Color.White);
        var complete = Backdrop(window, GLOBAL_AREA_COMPLETE_BACKGROUND, CompleteTint);
        var finished = FashionManager.Instance?.GetActiveChallenge() is not { } challenge || challenge.IsEndOfChallenges() || challenge.AreAllStepsComplete();
        area.SetActive(!finished);
        complete.SetActive(finished);
        return y - height / 2 + StageAboveBottom;
    }

    private static GameObject Backdrop(RectTransform window, string name, Color tint)
    {
        var (width, backdropHeight) = (window.SizeDelta.X, window.SizeDelta.X * ChallengeBackdrop.Aspect);
        var centreY = -window.SizeDelta.Y / 2 + StageAboveBottom + backdropHeight * ChallengeBackdrop.StageBelowCentre;
        var rect = UiParts.Rect(name, window, 0, centreY, width, backdropHeight);
        var image = rect.GameObject.AddComponent<Image>(i => (i.Color, i.RaycastTarget) = (tint, false));
        rect.GameObject.AddComponent<ChallengeSetBackgroundOnEnable>(b => b.Image = image);
        GlobalReference.Add(rect.GameObject, name, image);
        return rect.GameObject;
    }
}
