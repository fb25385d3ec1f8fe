using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The home page: the game's title, the level to play with its big Play button, and the call-to-action columns between
/// the title and the level road.</summary>
public static class HomePage
{
    /// <summary>The room between the call-to-action columns and the title over them, and the level road under them.</summary>
    private const float UnderTitle = 24;
    private const float OverRoad = 12;

    public static LoadGameSceneButton Fill(RectTransform page)
    {
        var title = UiParts.Rect("Title", page, 0, 300, 460, 110);
        UiParts.Label(UiParts.Rect("Name", title, 0, 20, 460, 70), "Couture Cascade", 52);
        UiParts.Label(UiParts.Rect("Tagline", title, 0, -34, 400, 34), "match, style, shine", 24, bold: false);
        // the avatar stands on her own stage, between the tagline and the level road
        UiParts.Art(UiParts.Rect("Stage", page, 0, -124, 224, 60), "art/ui/stage").RaycastTarget = false;
        Fashion.FashionOutfitDisplayImage.AddStanding(page, 0, -120, 240, 400);
        var level = ProgressionHandler.Existing?.GetLevelsCompleted("Match3") + 1 ?? 1;
        var play = UiParts.Button<LoadGameSceneButton>(page, "PlayButton", "Play", 0, -250, 300, "art/ui/button_pink");
        var rect = play.GetComponent<RectTransform>()!;
        rect.SizeDelta = new System.Numerics.Vector2(300, 110);
        var levelTag = UiParts.Rect("Level", rect, 0, 70, 170, 40);
        UiParts.Art(levelTag, "art/ui/button_gold").RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Text", levelTag, 0, 2, 150, 30), "Level " + level, 22, colour: Color.White);
        var road = Game.App.LevelRoad.Add(page, play).GetComponent<RectTransform>()!;
        Fashion.ChallengeCompleteButtonController.Add(page, play);
        var (titleBottom, roadTop) = (title.AnchoredPosition.Y - title.SizeDelta.Y / 2, road.AnchoredPosition.Y + road.SizeDelta.Y / 2);
        var columns = page.GameObject.AddComponent<AllMainMenuCTAs>(c => CtaColumns.Place(c, page, top: titleBottom - UnderTitle, bottom: roadTop + OverRoad));
        CtaColumns.Fill(columns);
        return play;
    }
}
