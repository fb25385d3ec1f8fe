using Common;
using Engine;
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

    private const float BackdropAspect = 960f / 540f;

    /// <summary>A masked window of the given size centred at (x, y), showing the lower middle of the backdrop, where its stage is.</summary>
    public static void Add(RectTransform parent, float x, float y, float width, float height)
    {
        var window = UiParts.Rect("ChallengeArea", parent, x, y, width, height);
        window.GameObject.AddComponent<RectMask>();
        var area = Backdrop(window, GLOBAL_AREA_BACKGROUND, Color.White);
        var complete = Backdrop(window, GLOBAL_AREA_COMPLETE_BACKGROUND, CompleteTint);
        var finished = FashionManager.Instance?.GetActiveChallenge() is not { } challenge || challenge.IsEndOfChallenges() || challenge.AreAllStepsComplete();
        area.SetActive(!finished);
        complete.SetActive(finished);
    }

    private static GameObject Backdrop(RectTransform window, string name, Color tint)
    {
        var width = window.SizeDelta.X;
        var rect = UiParts.Rect(name, window, 0, width * BackdropAspect * 0.09f, width, width * BackdropAspect);
        var image = rect.GameObject.AddComponent<Image>(i => (i.Color, i.RaycastTarget) = (tint, false));
        rect.GameObject.AddComponent<ChallengeSetBackgroundOnEnable>(b => b.Image = image);
        GlobalReference.Add(rect.GameObject, name, image);
        return rect.GameObject;
    }
}
