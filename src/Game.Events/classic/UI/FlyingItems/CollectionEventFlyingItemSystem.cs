/*
 * Runs the flight of collected goal items as one routine that moves through the states of
 * FlyingItemStates. SetUp picks the spawn visuals and target, LiftOnto may then raise those
 * visuals, and Run starts DoSpawn through Begin. Spawn puts each new item in a queue, and DoSpawn
 * takes them out one at a time to fly. The state doubles as the lock: until it is NONE again,
 * further runs and lifts are ignored. Subclasses can override DoSpawn and reuse the protected
 * helpers.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Routines;
using Engine.UI;

namespace Common;

/// <summary>Flies the goal items a level collected into an event icon: a first batch appears at the spawn point under a "+N"
/// label, an x2 graphic may double the label, then the items fly in one after another, the rest spawning as items leave.</summary>
public class CollectionEventFlyingItemSystem : Component
{
    public enum FlyingItemStates
    {
        NONE = 0,
        INITIAL_SPAWN = 1,
        BONUS = 2,
        MULTIPLIER = 3,
        FLY_AND_SPAWN = 4,
        DONE = 5,
    }

    private CollectionEventFlyingItemSpawnPointInfo? _spawningLocationInfo;
    /// <summary>
    /// Items that have appeared but not yet been sent off, oldest first.
    /// </summary>
    private Queue<CollectionEventFlyingItem> _itemQueue = new();
    private FlyingItemStates _currentState;
    /// <summary>
    /// Counts the items made in this run, flown ones included; it is compared with the total and
    /// numbers the item names.
    /// </summary>
    private int _spawned;
    /// <summary>
    /// The lifted visuals with the parent, anchors and position to restore; null while nothing is
    /// lifted.
    /// </summary>
    private (RectTransform Root, Transform Parent, Vector2 Min, Vector2 Max, Vector2 Position)? _lifted;

    public Func<Transform, CollectionEventFlyingItem>? FlyingItemPrefab { get; set; }
    public List<CollectionEventFlyingItemSpawnPointInfo> SpawnPoints { get; set; } = [];
    public RectTransform? CollectPoint { get; set; }
    public Vector2 XJitter { get; set; } = new(-24, 24);
    public Vector2 YJitter { get; set; } = new(-24, 24);
    public float DelayBetweenSpawningItems { get; set; } = 0.1f;
    public float DelayBetweenMovingItems { get; set; } = 0.1f;
    public Engine.Rendering.Color MultiplierColor { get; set; } = Engine.Rendering.Color.FromHex("#FF9A3C");

    public bool IsRunning => _currentState != FlyingItemStates.NONE;
    /// <summary>
    /// A subclass that drives the state itself must end at NONE, or IsRunning stays true and Begin
    /// refuses later runs.
    /// </summary>
    public FlyingItemStates CurrentState { get => _currentState; protected set => _currentState = value; }
    protected CollectionEventFlyingItemSpawnPointInfo? SpawningLocationInfo => _spawningLocationInfo;
    public int SpawnedCount => _spawned;

    /// <summary>
    /// Shows the visuals of the matching location and hides the others. If several match, the last
    /// is used; if none does, the earlier choice stays, as does CollectPoint when no point is
    /// given.
    /// </summary>
    public void SetUp(EventDialogFactory.IconLocation iconLocation, RectTransform? collectionPoint)
    {
        foreach (var info in SpawnPoints)
        {
            var matches = info.IconLocation == iconLocation;
            info.ParentObject?.SetActive(matches);
            if (matches)
                _spawningLocationInfo = info;
        }
        if (collectionPoint is not null)
            CollectPoint = collectionPoint;
    }

    /// <summary>Draws the spawn visuals in use above the page (over neighbouring icons), where they are on screen now.</summary>
    public void LiftOnto(RectTransform? layer)
    {
        // Must come before Run, since a running flight refuses the lift.
        if (layer is null || IsRunning || _spawningLocationInfo?.ParentObject?.GetComponent<RectTransform>() is not { } root || root.Transform.Parent is not { } parent)
            return;
        _lifted = (root, parent, root.AnchorMin, root.AnchorMax, root.AnchoredPosition);
        UiLayerLift.OntoLayer(root, layer);
    }

    /// <summary>Puts lifted spawn visuals back beside their icon, so the next run starts where the icon is then.</summary>
    private void PutBack()
    {
        if (_lifted is not var (root, parent, min, max, position) || !root.IsAlive())
            return;
        _lifted = null;
        // The icon may have been destroyed during the flight, which leaves no parent to return to.
        if (!parent.GameObject.IsAlive())
            return;
        // The saved position is relative to the old parent, so the parent is set first and the
        // anchors and position after it.
        root.Transform.SetParent(parent, keepWorldPose: false);
        (root.AnchorMin, root.AnchorMax, root.AnchoredPosition) = (min, max, position);
    }

    public void Run(string eventId, int activeLimit, int numSpawn, int multiplier, string? spawnSfx, Action? onCollect, Action? onStartFly) =>
        Begin(eventId, null, activeLimit, numSpawn, multiplier, spawnSfx, onCollect, onStartFly);

    public void Run(Engine.Rendering.Sprite goalIcon, int activeLimit, int numSpawn, int multiplier, string? spawnSfx, Action? onCollect, Action? onStartFly) =>
        Begin(null, goalIcon, activeLimit, numSpawn, multiplier, spawnSfx, onCollect, onStartFly);

    protected void Begin(string? eventId, Engine.Rendering.Sprite? goalIcon, int activeLimit, int numSpawn, int multiplier, string? spawnSfx, Action? onCollect, Action? onStartFly)
    {
        // A call during a run is dropped whole, and its callbacks do not run.
        if (IsRunning)
            return;
        _currentState = FlyingItemStates.INITIAL_SPAWN;
        _spawningLocationInfo?.ParentObject?.SetActive(true);
        _itemQueue = new Queue<CollectionEventFlyingItem>();
        _spawned = 0;
        // The limit is raised to at least 1, because with 0 the fly loop could never spawn the
        // remaining items and would not end.
        StartRoutine(DoSpawn(eventId, goalIcon, Math.Max(1, activeLimit), numSpawn, multiplier, spawnSfx, onCollect, onStartFly));
    }

    protected virtual IEnumerator DoSpawn(string? eventId, Engine.Rendering.Sprite? goalIcon, int activeLimit, int numSpawn, int multiplier, string? spawnSfx,
        Action? onCollect, Action? onStartFly)
    {
        var sprite = goalIcon ?? GoalSprite(eventId);
        var info = _spawningLocationInfo;
        // A missing picture, spawn point, target or template ends the run without calling either
        // callback, and the state returns to NONE so that a later run can start.
        if (sprite is null || info?.SpawnPoint is null || CollectPoint is null || FlyingItemPrefab is null)
        {
            info?.ParentObject?.SetActive(false);
            PutBack();
            _currentState = FlyingItemStates.NONE;
            yield break;
        }
        // Five collected items with a multiplier of 2 make ten flying items, and onCollect is
        // handed to each of them.
        var total = numSpawn * multiplier;
        var label = info.AmountText;
        if (numSpawn >= 2)
            ShowLabel(label, "+" + numSpawn.ToString(CultureInfo.InvariantCulture), fadeIn: true);
        else
            label?.Hide();
        // The first batch is the smaller of numSpawn and activeLimit, taken before multiplying;
        // its first item sits unjittered at the centre.
        for (var stage = 0; stage < numSpawn && stage < activeLimit; stage++)
        {
            Spawn(eventId, sprite, info.SpawnPoint, spawnSfx, onCollect, jitter: _spawned > 0);
            yield return new WaitForSeconds(DelayBetweenSpawningItems);
        }
        if (multiplier >= 2)
        {
            _currentState = FlyingItemStates.MULTIPLIER;
            yield return Multiply(info, label, numSpawn, total);
        }
        else
        {
            label?.AnimateExit();
            yield return new WaitForSeconds(DelayBetweenMovingItems);
        }
        _currentState = FlyingItemStates.FLY_AND_SPAWN;
        onStartFly?.Invoke();
        // With numSpawn 5, multiplier 2 and activeLimit 3, three items wait at the start. Seven
        // passes each send one off and spawn another, reaching ten; three more passes empty the
        // queue.
        while (_itemQueue.Count > 0 || _spawned < total)
        {
            if (_itemQueue.Count > 0)
                _itemQueue.Dequeue().Run();
            yield return new WaitForSeconds(DelayBetweenSpawningItems);
            if (_itemQueue.Count < activeLimit && _spawned < total)
            {
                Spawn(eventId, sprite, info.SpawnPoint, spawnSfx, onCollect, jitter: true);
                yield return new WaitForSeconds(DelayBetweenMovingItems);
            }
        }
        // Items are created under the spawn point, so the run waits until it has no children. A
        // permanent child there would hold the run open.
        while (info.SpawnPoint.Transform.ChildCount > 0)
            yield return null;
        // No yield separates DONE from NONE, so a routine that checks once a frame does not see
        // DONE.
        _currentState = FlyingItemStates.DONE;
        info.ParentObject?.SetActive(false);
        PutBack();
        _currentState = FlyingItemStates.NONE;
    }

    private IEnumerator Multiply(CollectionEventFlyingItemSpawnPointInfo info, CollectionEventFlyingItemText? label, int numSpawn, int total)
    {
        // Without the graphic or the label only the display is skipped; the total stays
        // multiplied.
        if (info.X2MultiplierMotor is not { } motor || label is null)
        {
            yield return new WaitForSeconds(DelayBetweenMovingItems);
            yield break;
        }
        yield return FlyGraphic(motor, label.GetComponent<RectTransform>()!);
        // A single item had its label hidden by DoSpawn, so the label fades in here; a larger
        // count is already showing.
        ShowMultiplied(label, total, fadeIn: numSpawn == 1);
    }

    /// <summary>Flies a graphic (the x2 or the bonus) to a target and waits for it, hiding it on arrival.</summary>
    protected static IEnumerator FlyGraphic(FlyToTargetUI motor, RectTransform target)
    {
        // The graphic is reused in later runs: its place is remembered and restored, and the motor
        // is told not to destroy it on arrival.
        var home = motor.Rect.AnchoredPosition;
        var arrived = false;
        motor.GameObject.SetActive(true);
        motor.DestroyOnComplete = false;
        motor.Init(target);
        motor.OnFinishMoveCallback = () => arrived = true;
        motor.StartAnimation();
        while (!arrived)
            yield return null;
        motor.GameObject.SetActive(false);
        motor.Rect.AnchoredPosition = home;
    }

    /// <summary>The label turns to the multiplied (or bonus-raised) amount in the multiplier colour, with a pop.</summary>
    protected void ShowMultiplied(CollectionEventFlyingItemText label, int amount, bool fadeIn)
    {
        ShowLabel(label, "+" + amount.ToString(CultureInfo.InvariantCulture), fadeIn);
        label.SetFontColor(MultiplierColor);
        label.AnimatePop();
        label.Flourish();
    }

    protected static void ShowLabel(CollectionEventFlyingItemText? label, string text, bool fadeIn)
    {
        if (label is null)
            return;
        label.Show();
        label.SetText(text);
        if (fadeIn)
            label.AnimateFadeIn();
    }

    /// <summary>
    /// Callers must have checked FlyingItemPrefab and CollectPoint, as DoSpawn does, since both are
    /// used here without a test.
    /// </summary>
    protected CollectionEventFlyingItem Spawn(string? eventId, Engine.Rendering.Sprite sprite, RectTransform spawnPoint, string? spawnSfx, Action? onCollect, bool jitter,
        Vector2? destSize = null)
    {
        var item = FlyingItemPrefab!(spawnPoint.Transform);
        item.GameObject.Name = string.Format(CultureInfo.InvariantCulture, "{0}_FlyingReward{1}", eventId ?? "", _spawned);
        var random = Runtime.Random;
        // In each jitter vector X is the lowest offset and Y the upper bound: with -24 and 24, a
        // random 0.25 gives -24 + 0.25 * 48 = -12.
        var offset = jitter
            ? new Vector2(XJitter.X + (float)random.NextDouble() * (XJitter.Y - XJitter.X), YJitter.X + (float)random.NextDouble() * (YJitter.Y - YJitter.X))
            : Vector2.Zero;
        item.Init(sprite, CollectPoint!, spawnPoint.Size / 2 + offset, spawnSfx, onCollect, destSize);
        _itemQueue.Enqueue(item);
        _spawned++;
        return item;
    }

    /// <summary>
    /// Gives null without an event id, a presentation or a goal picture address, which makes
    /// DoSpawn end the run early.
    /// </summary>
    protected Engine.Rendering.Sprite? GoalSprite(string? eventId)
    {
        if (eventId is null || EventPresentation.Instance?.GoalIconAddressForEvent(eventId) is not { } address)
            return null;
        return Engine.Assets.GameAssets.For(Runtime).LoadSprite(address, out _);
    }
}
