/*
 * Puts together the starting dialog on a shared popup frame and wires its buttons, leaving the
 * pass itself to be supplied later through SetUpDialog. SeasonPassViewManager uses Create as its
 * default factory and opens the dialog after that setup.
 */
namespace Events2;

/// <summary>Builds the starting dialog: the pass's title, its hero in a glow with a crown, how the pass fills, and Start, with the hook of the pass's tutorial.</summary>
public static class SeasonPassStartingDialogTemplate
{
    public static SeasonPassStartingDialog Create(Runtime runtime)
    {
        // The subclass is built although the base type is returned, because the hero graphic, the
        // puppet rect and the tutorial hook below are set through it.
        var dialog = PopupDialogBuilder.Build<QVDSeasonPassStartingDialog>(runtime, SeasonPassViewManager.StartingDialogKey, "Season Pass", 480, 560, SeasonPassDialogTemplate.SortingOrder);
        var frame = dialog.Frame!;
        dialog.SkinningUI = Common.Skinning.ThemeSkin.AddTo(dialog.GameObject, frame.GetComponent<Engine.UI.Image>(), title: dialog.TitleText);
        dialog.SeasonPassHeader = frame.GameObject.AddComponent<SeasonPassHeader>(h => h.TitleText = dialog.TitleText);
        Common.Skinning.ThemeSkin.AddGlow(dialog.SkinningUI, frame, 0, 96, 300);
        dialog.HeroGraphic = UiParts.Icon(frame, QVDSeasonPassStartingDialog.DefaultHeroGraphic, 0, 96, 170);
        // The named slot lets a theme reach the hero graphic. It has to be registered before
        // SetUpDialog runs the skinning.
        dialog.SkinningUI.AddSlot<Common.Skinning.IconSkinningSlot>(dialog.HeroGraphic.GameObject, QVDSeasonPassStartingDialog.HeroGraphicSlotName, s => s.Target = dialog.HeroGraphic);
        dialog.VuzevPuppetRect = dialog.HeroGraphic.GetComponent<Engine.UI.RectTransform>();
        // The crown is a child of the hero, so its offset is measured from the hero and it follows
        // when the hero moves.
        UiParts.Icon(dialog.HeroGraphic, EventIconLibrary.Address(EventIconLibrary.SeasonPassCrown), 74, 64, 72);
        var text = UiParts.Label(UiParts.Rect("Text", frame, 0, -60, 400, 110), "A new season has begun! Win levels to reach its milestones and collect a reward at each one.", 22, bold: false);
        text.RaycastTarget = false;
        var start = UiParts.Button(frame, "StartButton", "Start", 0, -200, 240, "art/ui/button_green");
        start.OnClick.AddListener(dialog.OnStartButtonPress);
        dialog.TutorialHook = dialog.GameObject.AddComponent<Common.TutorialKit.TutorialHook>();
        dialog.TutorialHook.TutorialInfos.Add(new Common.TutorialKit.TutorialLevelNameInfo { Name = SeasonPassEvent.DefaultTutorialID });
        // The cross goes straight to CloseDialog and not through OnStartButtonPress, which is
        // where the tutorial and the start analytic are triggered.
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        return dialog;
    }
}
