using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.UI;

namespace Match3;

/// <summary>One goal of the HUD: the goal's picture with the count left (the coins collected for the coin goal), and a
/// checkmark once the goal is met. Its count is rewritten every frame from the goals manager.</summary>
public sealed class LevelGoalUI : Component
{
    public const float FlourishSeconds = 0.18f;

    private static readonly Vector3 FlourishSqueeze = new(1.25f, 0.85f, 1);

    private LevelGoal? _goal;
    private float _flourishElapsed = -1;

    public TextElement? Text { get; set; }
    public Image? GoalImage { get; set; }
    public Image? Checkmark { get; set; }

    public GoalsManager.GoalType GoalType => _goal?.GoalType ?? GoalsManager.GoalType.NONE;
    public LevelGoal? Goal => _goal;
    public int Flourishes { get; private set; }

    public static LevelGoalUI Create(Component parent, float size)
    {
        var rect = UiParts.Rect("LevelGoalUI", parent, 0, 0, size, size);
        var image = UiParts.Icon(rect, "art/gems/gem_blue", 0, size * 0.1f, size * 0.66f);
        var text = UiParts.Label(UiParts.Rect("Count", rect, 0, -size * 0.36f, size, size * 0.34f), "", size * 0.3f);
        var check = UiParts.Icon(rect, "art/icons/check", size * 0.24f, -size * 0.24f, size * 0.38f);
        return rect.GameObject.AddComponent<LevelGoalUI>(g => { g.Text = text; g.GoalImage = image; g.Checkmark = check; });
    }

    public void Show(LevelGoal goal, bool animateOn)
    {
        _goal = goal;
        if (GoalImage is not null)
            GoalImage.Sprite = GameAssets.For(Runtime).LoadSprite(GoalSprites.AddressOf(goal.GoalType, goal.ColorPieceType), out _);
        Checkmark?.GameObject.SetActive(false);
        if (animateOn)
        {
            _flourishElapsed = -1;
            Transform.LocalScale = new Vector3(0.2f, 0.2f, 1);
            Transform.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
        }
        ShowNumber();
    }

    public void ShowNumber()
    {
        if (_goal is null)
            return;
        if (_goal.GoalType == GoalsManager.GoalType.COIN)
            ShowCount();
        else
            ShowRemaining();
    }

    public void ShowCount()
    {
        if (_goal is null || Text is null)
            return;
        Text.Text = CurrentValue().ToString(System.Globalization.CultureInfo.InvariantCulture);
        Text.Enabled = true;
    }

    public int GetCountRemaining() => _goal is null ? 0 : Math.Max(0, _goal.Threshold - CurrentValue());

    public void ShowRemaining()
    {
        if (_goal is null)
            return;
        var left = GetCountRemaining();
        var finished = left < 1 && !IsHeldBack(_goal.GoalType);
        if (Text is not null)
        {
            Text.Enabled = !finished;
            Text.Text = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        Checkmark?.GameObject.SetActive(finished);
    }

    /// <summary>The goal picture's centre in canvas units, where flying pieces land.</summary>
    public Vector2 GetImagePos() => (GoalImage?.RectTransform ?? GetComponent<RectTransform>()!).CanvasPivot;

    /// <summary>The goal picture's size in canvas units.</summary>
    public Vector2 GetScale() => (GoalImage?.RectTransform ?? GetComponent<RectTransform>()!).CanvasRect is var r ? new Vector2(r.Width, r.Height) : default;

    /// <summary>A squeeze of the cell when a flying piece arrives, eased back to its size over <see cref="FlourishSeconds"/> by
    /// this cell itself, so that the many arrivals of a cascade make no tween each.</summary>
    public void Flourish()
    {
        Flourishes++;
        Transform.KillTweens();
        Transform.LocalScale = FlourishSqueeze;
        _flourishElapsed = 0;
    }

    protected override void Update()
    {
        ShowNumber();
        if (_flourishElapsed < 0)
            return;
        _flourishElapsed += Runtime.Time.DeltaTime;
        var t = Math.Clamp(_flourishElapsed / FlourishSeconds, 0, 1);
        Transform.LocalScale = Vector3.Lerp(FlourishSqueeze, Vector3.One, Easing.Evaluate(Ease.OutBack, t));
        if (t >= 1)
            _flourishElapsed = -1;
    }

    private int CurrentValue() => _goal is null ? 0 : GoalsManager.Instance?.GetCurrentVal(_goal.GoalType, _goal.ColorPieceType, 0) ?? 0;

    private static bool IsHeldBack(GoalsManager.GoalType goalType) => GameModeBase.Instance is { } mode && goalType switch
    {
        GoalsManager.GoalType.HONEY => mode.HasGoalRemaining(GoalsManager.GoalType.HONEYPOT, Piece.PieceType.NONE),
        GoalsManager.GoalType.GRASS => mode.HasGoalRemaining(GoalsManager.GoalType.BUSH, Piece.PieceType.NONE)
            || mode.HasGoalRemaining(GoalsManager.GoalType.POTTEDPLANT, Piece.PieceType.NONE),
        _ => false,
    };
}
