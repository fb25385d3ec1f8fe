using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Text;

namespace Common;

/// <summary>A world pop over the board: the goal's picture with "+N" that rises and fades, then goes back to its pool, or
/// removes itself when it has none. It holds its first pose for the frame it starts in.</summary>
public class EventDingDong : Component
{
    public const float PopSeconds = 0.9f;
    public const float RiseUnits = 0.8f;

    private static readonly Dictionary<int, string> AmountLabels = [];

    private Vector3 _start;
    private float _age;
    private bool _holdsFirstPose;

    public SpriteRenderer? IconSprite { get; set; }
    public TextRenderer? AmountText { get; set; }

    /// <summary>Where the pop waits, hidden, for its next showing once it has faded.</summary>
    internal ComponentPool<EventDingDong>? Pool { get; set; }

    public void SetUpDingDong(Sprite? goalSprite, int amount)
    {
        if (IconSprite is not null)
        {
            var scale = goalSprite is null ? 1 : goalSprite.PixelsPerUnit / 256f;
            IconSprite.Transform.LocalScale = new Vector3(scale, scale, 0);
            IconSprite.Sprite = goalSprite;
        }
        if (AmountText is not null)
            AmountText.Text = AmountLabel(amount);
    }

    /// <summary>Shows a pop taken from the pool again from its start, as <see cref="Start"/> shows a new one.</summary>
    public void Replay() => Begin();

    protected override void Start() => Begin();

    protected override void Update()
    {
        if (_holdsFirstPose)
        {
            _holdsFirstPose = false;
            return;
        }
        _age += Runtime.Time.DeltaTime;
        if (_age < PopSeconds)
        {
            Pose(_age / PopSeconds);
            return;
        }
        if (Pool is { } pool)
            pool.Release(this);
        else
            Destroy(GameObject);
    }

    private void Begin()
    {
        _start = Transform.LocalPosition;
        _age = 0;
        _holdsFirstPose = true;
        Pose(0);
    }

    private void Pose(float k)
    {
        Transform.LocalPosition = _start + new Vector3(0, RiseUnits * (1 - (1 - k) * (1 - k)), 0);
        var alpha = k < 0.6f ? 1 : 1 - (k - 0.6f) / 0.4f;
        if (IconSprite is not null)
            IconSprite.Alpha = alpha;
        if (AmountText is not null)
            AmountText.Alpha = alpha;
    }

    private static string AmountLabel(int amount)
    {
        if (!AmountLabels.TryGetValue(amount, out var label))
            AmountLabels[amount] = label = "+" + amount.ToString(CultureInfo.InvariantCulture);
        return label;
    }
}
