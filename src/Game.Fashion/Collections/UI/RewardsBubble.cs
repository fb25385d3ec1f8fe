using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.UI;

namespace Collection;

/// <summary>A speech bubble listing rewards with plus signs between them, rows of up to five elements; it hides itself after
/// two seconds, and only one bubble of a game is open at a time: showing one while another is open closes the open one.</summary>
public sealed class RewardsBubble : Component
{
    private static readonly ConditionalWeakTable<Runtime, StrongBox<RewardsBubble?>> CurrentlyShowing = new();

    private float _timeShowing;

    public Func<RectTransform, GameObject>? PlusPrefab { get; set; }
    public List<HorizontalLayoutGroup> Rows { get; set; } = [];
    public GameObject? DisplayParent { get; set; }
    public int MaxChildren { get; set; } = 5;
    public float ShowTime { get; set; } = 2;
    public Vector2 RewardSize { get; set; } = new(50, 50);

    /// <summary>The elements laid out, row by row: reward icons and plus signs.</summary>
    public List<List<GameObject>> Elements => [.. Rows.Select(row => row.Transform.Children.Select(c => c.GameObject).ToList())];

    public void Show(List<Reward> rewards)
    {
        var open = CurrentlyShowing.GetOrCreateValue(Runtime);
        if (open.Value is { } showing && showing.IsAlive())
        {
            showing.Hide();
            return;
        }
        open.Value = this;
        _timeShowing = 0;
        DisplayParent?.SetActive(true);
        for (var i = 0; i < rewards.Count; i++)
        {
            if (i > 0)
                Place(row => PlusPrefab?.Invoke(row));
            var reward = rewards[i];
            Place(row => RewardsManager.Instance?.CreateRewardIcon(reward, row)?.GameObject);
        }
        foreach (var row in Rows.Where(r => r.Transform.ChildCount > 0))
            row.GameObject.SetActive(true);
    }

    public void Hide()
    {
        if (CurrentlyShowing.TryGetValue(Runtime, out var open) && ReferenceEquals(open.Value, this))
            open.Value = null;
        DisplayParent?.SetActive(false);
        foreach (var row in Rows)
        {
            foreach (var child in row.Transform.Children.ToList())
            {
                child.GameObject.SetActive(false);
                child.SetParent(null);
                Destroy(child.GameObject);
            }
            row.GameObject.SetActive(false);
        }
    }

    public bool IsShowing() => DisplayParent?.ActiveSelf == true;

    protected override void Update()
    {
        if (!IsShowing())
            return;
        _timeShowing += Runtime.Time.DeltaTime;
        if (_timeShowing >= ShowTime)
            Hide();
    }

    protected override void OnDestroy()
    {
        if (CurrentlyShowing.TryGetValue(Runtime, out var open) && ReferenceEquals(open.Value, this))
            open.Value = null;
        base.OnDestroy();
    }

    /// <summary>Puts an element in the first row that has room; an element that finds no room is not made.</summary>
    private void Place(Func<RectTransform, GameObject?> make)
    {
        if (Rows.FirstOrDefault(r => r.Transform.ChildCount < MaxChildren) is not { } row || make(row.GetComponent<RectTransform>()!) is not { } element)
            return;
        var rect = element.GetOrAddComponent<RectTransform>();
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = RewardSize;
        element.Transform.LocalScale = Vector3.One;
        element.SetActive(true);
    }
}
