/*
 * Adds a button that opens the reward road's dialog and keeps a badge in step with what can be
 * claimed. Add builds the button, badge and component together and wires the click. From Start
 * until it is destroyed, the component listens to the road manager's progress updates, and each
 * one runs Refresh to set the badge again.
 */
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The profile page's "Reward Road" button: opens the road's dialog (made on first use) and wears a "!" badge while a
/// milestone or a loop waits to be claimed.</summary>
public sealed class RewardRoadButton : Component
{
    public const string ButtonName = "RewardRoadButton";

    private RewardRoadDialogController? _dialog;

    public Button? Button { get; set; }
    public GameObject? Badge { get; set; }

    /// <summary>
    /// Reading this creates the dialog if there is none yet or the last one was destroyed; a living
    /// one is reused.
    /// </summary>
    public RewardRoadDialogController Dialog => _dialog is { IsDestroyed: false } kept ? kept : _dialog = RewardRoadDialogController.Create(Runtime);

    public static RewardRoadButton Add(RectTransform parent, float x, float y, float width = 220)
    {
        var button = UiParts.Button(parent, ButtonName, "Reward Road", x, y, width, "art/ui/button_gold");
        var badge = UiParts.Rect("Badge", button, width / 2 - 14, 30, 40, 40);
        // The badge overlaps the button's corner and must not swallow taps there.
        UiParts.Art(badge, "art/ui/badge_pink", ImageType.Simple).RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Text", badge, 0, 2, 30, 30), "!", 26, colour: Color.White);
        var road = button.GameObject.AddComponent<RewardRoadButton>(r =>
        {
            r.Button = button;
            r.Badge = badge.GameObject;
        });
        // The dialog is looked up at the click, so adding the button does not create it.
        button.OnClick.AddListener(() => road.Dialog.OpenDialog());
        return road;
    }

    protected override void Start()
    {
        RewardRoadManager.Existing?.SubscribeToProgressUpdate(Refresh);
        // Sets the badge at once, without waiting for the first progress update.
        Refresh();
    }

    /// <summary>
    /// Unsubscribing with the same method on the same object matches the earlier subscription;
    /// without it the manager would keep calling a destroyed button.
    /// </summary>
    protected override void OnDestroy() => RewardRoadManager.Existing?.UnsubscribeToProgressUpdate(Refresh);

    public void Refresh()
    {
        // Claims need both the road and the player's score, so with either missing the badge is
        // hidden.
        if (RewardRoadManager.Existing is not { } road || ProgressionHandler.Existing is not { } store)
        {
            Badge?.SetActive(false);
            return;
        }
        Badge?.SetActive(road.GetClaimableMainTrackMilestones().Count > 0 || road.AvailableLoopingMilestoneClaims(store.GetExperience()) > 0);
    }
}
