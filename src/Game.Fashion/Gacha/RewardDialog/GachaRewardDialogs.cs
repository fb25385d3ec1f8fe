using System.Numerics;
using Common.ChestRewardDialog;
using Engine.Rendering;
using Engine.UI;

namespace Gacha.RewardDialog;

/// <summary>Builds the gacha reward dialogs: the chest dialog with the skeletal gift box (its skin the box's own, or the season's)
/// and the gacha summary as its last step; the makeup boxes' and the challenge box's name the slot of the piece they gave.</summary>
public static class GachaRewardDialogs
{
    public const string BoxClosedArt = "art/gacha/box_closed";
    public const string BoxOpenArt = "art/gacha/box_open";
    public const string LipsBoxArt = "art/gacha/lips_box";
    public const string EyesBoxArt = "art/gacha/eyes_box";

    /// <summary>The box a challenge's chest can be: one lipstick or eyeshadow piece.</summary>
    public const string ChallengeBoxName = "ChallengeMakeupBox";

    /// <summary>The shop's boxes' dialog: the gift box drops in, waits and bursts open on a tap.</summary>
    public static GachaRewardDialog Build(Runtime runtime) => Build<CollectionGachaRewardSummaryUI>(runtime, "GachaRewardDialog", SkeletalStates());

    /// <summary>The states of a skeletal box: a box under the chest parent that drops in by itself (in the running season's skin
    /// when asked), the closed box that opens on a tap, the prizes one at a time (skippable when asked) and the plain prizes.</summary>
    public static Action<GameObject, ChestDialogParts> SkeletalStates(bool seasonSkin = false, bool allowSkip = false) => (states, parts) =>
    {
        var chest = GachaChest_Spine.Create(parts.ChestParent, seasonSkin);
        states.AddComponent<ShowBoxState_Spine>();
        states.AddComponent<BoxClosedState_Spine>(s => s.spineObject = chest);
        states.AddComponent<CustomViewState_Spine>(s => s.AllowSkip = allowSkip);
        states.AddComponent<ShowRewardsState_Spine>();
    };

    /// <summary>The makeup boxes' dialog: its summary names the slot's box and shows that box's picture over the prizes.</summary>
    public static GachaRewardDialog BuildMakeup(Runtime runtime)
    {
        var dialog = Build<MakeupGachaRewardSummaryUI>(runtime, "MakeupGachaRewardDialog", SkeletalStates(), static summary =>
        {
            var panel = summary.GetComponent<RectTransform>()!;
            summary.ChestImage = Picture(panel, -196, 148, 64);
            (summary.LipsBoxSprite, summary.EyesBoxSprite) = (LipsBoxArt, EyesBoxArt);
        });
        dialog.MatchingGachaBoxes.AddRange(MakeupBoxNames.All);
        return dialog;
    }

    /// <summary>The challenge box's dialog: its summary names the slot of the piece won and shows that slot's box over the prizes.</summary>
    public static GachaRewardDialog BuildChallenge(Runtime runtime)
    {
        var dialog = Build<ChallengaGachaRewardSummaryUI>(runtime, "ChallengeGachaRewardDialog", SkeletalStates(), static summary =>
        {
            summary.ChestImage = Picture(summary.GetComponent<RectTransform>()!, -196, 148, 64);
            summary.ChestImage.Sprite = Engine.Assets.GameAssets.For(summary.Runtime).LoadSprite(BoxClosedArt, out _);
            (summary.LipsBoxSprite, summary.EyesBoxSprite) = (LipsBoxArt, EyesBoxArt);
            foreach (var title in summary.TitleTexts)
                title.Text = "Makeup";
        });
        dialog.MatchingGachaBoxes.Add(ChallengeBoxName);
        return dialog;
    }

    /// <summary>A square picture that its owner fills with a sprite later.</summary>
    public static Image Picture(RectTransform parent, float x, float y, float size) =>
        UiParts.Rect("Picture", parent, x, y, size, size).GameObject.AddComponent<Image>(static i => (i.Type, i.PreserveAspect, i.RaycastTarget) = (ImageType.Simple, true, false));

    /// <summary>A gacha reward dialog with <typeparamref name="TSummary"/> as its summary, after the states that <paramref name="addStates"/> adds.</summary>
    public static GachaRewardDialog Build<TSummary>(Runtime runtime, string name, Action<GameObject, ChestDialogParts>? addStates, Action<TSummary>? configure = null)
        where TSummary : GachaRewardSummaryUI, new()
    {
        var dialog = ChestRewardDialogBuilder.Build<GachaRewardDialog>(runtime, name, (states, parts) =>
        {
            var summary = SummaryPanel<TSummary>(parts.Frame);
            configure?.Invoke(summary);
            states.AddComponent<GachaShowSummaryState>(s => s.SummaryUI = summary);
            addStates?.Invoke(states, parts);
        });
        dialog.ShowSummary = true;
        dialog.SpineChest = dialog.GetComponentInChildren<GachaChest_Spine>();
        CurrencyBarParts.AddTo(dialog, [CurrencyType.CURRENCY_1, CurrencyType.CURRENCY_2]);
        return dialog;
    }

    /// <summary>A panel over the middle of the dialog: the crown bar, then the prizes in up to two rows of four, a short last row centred.</summary>
    internal static TSummary SummaryPanel<TSummary>(RectTransform frame)
        where TSummary : GachaRewardSummaryUI, new()
    {
        var panel = UiParts.Rect("GachaSummary", frame, 0, 10, 500, 380);
        UiParts.Art(panel, "art/ui/panel").RaycastTarget = false;
        var heading = UiParts.Label(UiParts.Rect("Heading", panel, 0, 148, 460, 44), "", 30);
        var bar = UiParts.Rect("CrownBar", panel, 20, 92, 380, 34);
        UiParts.Art(bar, "art/ui/progress_background").RaycastTarget = false;
        var fill = UiParts.Art(UiParts.Stretched("Fill", bar), "art/ui/progress_fill", ImageType.Filled);
        fill.RaycastTarget = false;
        var barText = UiParts.Label(UiParts.Stretched("Text", bar), "", 22, colour: Color.White);
        UiParts.Icon(panel, "art/gacha/crown", -200, 92, 56);
        var grid = UiParts.Rect("Prizes", panel, 0, -68, 460, 244);
        grid.GameObject.AddComponent<CenteredGridLayoutGroup>(g =>
        {
            g.CellSize = new Vector2(104, 104);
            g.Spacing = new Vector2(12, 18);
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = 4;
            g.ChildAlignment = TextAnchor.UpperCenter;
        });
        var summary = panel.GameObject.AddComponent<TSummary>(s =>
        {
            s.CollectionGridParent = grid;
            s.CrownProgressBarFill = fill;
            s.CrownProgressBarText = barText;
        });
        summary.TitleTexts.Add(heading);
        panel.GameObject.SetActive(false);
        return summary;
    }
}
