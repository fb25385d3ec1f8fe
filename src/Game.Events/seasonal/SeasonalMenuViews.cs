/*
 * Builds the object tree that holds the seasonal events' view managers under the main menu's
 * canvas. Add creates one child per event under a common root, with helpers for the video-ad
 * popups and for the season pass animation, whose states are wired by hand. The components that
 * work across events go on the root at the end, and Add returns the one that gathers the view
 * managers. The view managers then run through their own component callbacks.
 */
using System.Numerics;
using Engine.UI;
using Events2.SeasonPassAnimation;

namespace Events2;

/// <summary>Adds the seasonal events' views to the main menu: the registry of view managers with the animation runner, and
/// the season pass's view manager with its main-menu animation, the endless deals', the video-ad popups' (under the holder that
/// keeps the left-hand column under its cap), the makeup boxes', the pop-up collections' and the limited-time and featured stores' view managers.</summary>
public static class SeasonalMenuViews
{
    /// <summary>
    /// The season pass and collection animations share index 0 and the leaderboard's has 1, so a
    /// change to one value affects its order relative to the others.
    /// </summary>
    public const int SeasonPassAnimationPriority = 0;
    public const int LeaderboardEventAnimationPriority = 1;
    public const int CollectionEventAnimationPriority = 0;

    public static AllEventViewManagers Add(Canvas canvas)
    {
        var root = new GameObject(canvas.Runtime, "SeasonalViews", canvas.Transform);
        var seasonPass = new GameObject(canvas.Runtime, "SeasonPass", root.Transform);
        seasonPass.AddComponent<SeasonPassViewManager>();
        // Placed under the same object as the view manager, which has no reference to the
        // animation and finds it through SeasonPassAnimation.Instance.
        AddSeasonPassAnimation(seasonPass);
        new GameObject(canvas.Runtime, "EndlessDeals", root.Transform).AddComponent<EndlessMunchiesEventViewManager>();
        AddVideoAdPopups(root);
        new GameObject(canvas.Runtime, "MakeupBoxes", root.Transform).AddComponent<MakeupBox.MakeupBoxEventViewManager>();
        new GameObject(canvas.Runtime, "PopupCollections", root.Transform).AddComponent<PopupCollectionEvent.AllPopupCollectionsViewManager>();
        SeasonCollectionMenuViews.Add(root);
        new GameObject(canvas.Runtime, "LimitedTimeStore", root.Transform).AddComponent<LimitedTimeStore.LimitedTimeStoreViewManager>();
        new GameObject(canvas.Runtime, "FeaturedStore", root.Transform).AddComponent<LimitedTimeStore.FeaturedStoreViewManager>();
        var leaderboard = new GameObject(canvas.Runtime, "LeaderboardEvent", root.Transform);
        // The animation is created inside the initialiser, on the manager's own object, so the
        // manager receives it as part of being added.
        leaderboard.AddComponent<LeaderboardEvent.LeaderboardEventViewManager>(v => v.MainMenuAnimation = LeaderboardEvent.LeaderboardEventAnimation.Create(leaderboard, LeaderboardEventAnimationPriority));
        var collection = new GameObject(canvas.Runtime, "CollectionEvent", root.Transform);
        collection.AddComponent<CollectionEventViewManager>();
        CollectionEventAnimation.CollectionEventAnimation.Create(collection, CollectionEventAnimationPriority);
        // Added once all the children above exist, so the tree is complete by the time either root
        // component looks through it. A new event's object belongs above this line.
        root.AddComponent<AllMainMenuAnimations>();
        return root.AddComponent<AllEventViewManagers>();
    }

    /// <summary>The three video-ad popups' view managers under the holder that makes room in the left column.</summary>
    private static void AddVideoAdPopups(GameObject root)
    {
        var holder = new GameObject(root.Runtime, "VideoAdPopups", root.Transform);
        // The three managers have the same class and differ only by EventType, which is set in the
        // initialiser and also names the object.
        VideoAdPopupEventViewManager Manager(string type) => new GameObject(root.Runtime, type, holder.Transform).AddComponent<VideoAdPopupEventViewManager>(v => v.EventType = type);
        var (morning, afternoon, night) = (Manager(VideoAdPopupTypes.Morning), Manager(VideoAdPopupTypes.Afternoon), Manager(VideoAdPopupTypes.Night));
        // The holder needs to know which manager is which, because it hides the morning button
        // before the afternoon one and leaves the night one alone.
        holder.AddComponent<AllVideoAdPopupEventViewManagerHolder>(h => (h.MorningManager, h.AfternoonManager, h.NightManager) = (morning, afternoon, night));
    }

    /// <summary>
    /// Builds the state machine that plays a gain in progress: a crown flies to the button, the bar
    /// counts up, and a final state ends the run. Each state is a component on its own child object
    /// of the machine.
    /// </summary>
    private static void AddSeasonPassAnimation(GameObject parent)
    {
        var runtime = parent.Runtime;
        var machine = new GameObject(runtime, "SeasonPassAnimation", parent.Transform).AddComponent<StateMachine>();
        var fly = new GameObject(runtime, "FlyToUI", machine.Transform).AddComponent<FlyToUIState>(s =>
        {
            // The method itself is handed over, not a crown, so the state can create one under a
            // parent of its choosing when it needs it.
            s.FlyToUIPrefab = FlyingCrown;
            s.FlyingItemCollectSfx = "token_arrive";
        });
        var count = new GameObject(runtime, "IncrementProgressBar", machine.Transform).AddComponent<IncrementProgressBar>(s => s.StepCompleteSfx = "goal_completed");
        var done = new GameObject(runtime, "Completed", machine.Transform).AddComponent<CompletedState>();
        // The array lists the states in playing order, so a new step has to be inserted at its
        // place here as well as created above.
        State[] states = [fly, count, done];
        machine.Configure(states, null, false);
        // The link goes both ways: the machine gets its states from Configure, and each state gets
        // the machine here. A state left out of the array would miss both.
        foreach (var state in states)
            state.SetStateMachine(machine);
        machine.GameObject.AddComponent<SeasonPassAnimation.SeasonPassAnimation>(a => (a.StateMachine, a.PriorityIndex) = (machine, SeasonPassAnimationPriority));
    }

    private static FlyToTargetUI FlyingCrown(Transform parent)
    {
        var rect = new GameObject(parent.GameObject.Runtime, "FlyingCrown", parent).AddComponent<RectTransform>();
        // The moving rect has the same size as the icon centred in it, so the two should be
        // changed together.
        rect.SizeDelta = new Vector2(56, 56);
        var image = UiParts.Icon(rect, "art/icons/crown", 0, 0, 56);
        image.RaycastTarget = false;
        return rect.GameObject.AddComponent<FlyToTargetUI>(f => (f.DipAmount, f.MoveSpeed) = (-80, 700));
    }
}
