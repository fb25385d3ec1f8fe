using System.Globalization;

namespace Match3;

/// <summary>The dialog of a won level: its number, the stars and coins it pays and its score; both buttons end the level.</summary>
public class LevelCompleteDialog : BasePopupDialogController
{
    public const string Sfx = "level_complete_dialog";
    public const float BaseHeight = 620;
    private const float StarsY = 70;
    private const float StarsTextY = -30;

    private Action? _callback;
    private bool _clicked;

    public static LevelCompleteDialog? Instance => Match3Services.Find<LevelCompleteDialog>();

    public Engine.UI.TextElement? StarsText { get; set; }
    public Engine.UI.TextElement? CoinsText { get; set; }
    public Engine.UI.TextElement? ScoreText { get; set; }
    public List<Engine.UI.Image> Stars { get; } = [];
    public Engine.UI.Button? ContinueButton { get; set; }

    /// <summary>How far a taller frame's results sit above the centre, so that they keep their place under the title.</summary>
    public float ContentShift { get; private set; }

    public static LevelCompleteDialog Create(Runtime runtime) => Build<LevelCompleteDialog>(runtime, BaseHeight);

    /// <summary>The dialog's frame and results under its title; a taller frame leaves room below the score for a subclass's rows,
    /// placed at <see cref="ContentShift"/> plus their place in the plain frame.</summary>
    /// <summary>Half the height the cheer arches up in its middle.</summary>
    private const float CheerArch = 7;

    protected static T Build<T>(Runtime runtime, float height) where T : LevelCompleteDialog, new()
    {
        var dialog = PopupDialogBuilder.Build<T>(runtime, "LevelCompleteDialog", "Level complete!", 460, height);
        var frame = dialog.Frame!;
        var shift = dialog.ContentShift = (height - BaseHeight) / 2;
        UiParts.Label(UiParts.Rect("Cheer", frame, 0, 178 + shift, 380, 40), "Fabulous!", 30).GameObject.AddComponent<WarpTextMeshPro>(w => w.CurveScale = CheerArch);
        for (var i = 0; i < 3; i++)
        {
            var star = UiParts.Icon(frame, "art/icons/star", 0, StarsY + shift, 140);
            dialog.Stars.Add(star);
            star.GameObject.AddComponent<AnimateAndParticleFlourishUI>(f => (f.ParticlesParent, f.EffectsPrefab) = (star.Transform, static parent => UiSparkles.Create(parent).GameObject));
        }
        dialog.StarsText = UiParts.Label(UiParts.Rect("Stars", frame, 0, StarsTextY + shift, 380, 44), "", 30);
        UiParts.Icon(frame, "art/icons/coin", -70, -88 + shift, 50);
        dialog.CoinsText = UiParts.Label(UiParts.Rect("Coins", frame, 30, -88 + shift, 160, 44), "", 32);
        dialog.ScoreText = UiParts.Label(UiParts.Rect("Score", frame, 0, -140 + shift, 380, 40), "", 26, bold: false);
        dialog.ContinueButton = UiParts.Button(frame, "ContinueButton", "Continue", 0, -220 + shift, 280, "art/ui/button_green");
        dialog.ContinueButton.OnClick.AddListener(dialog.OnClick);
        dialog.GameObject.AddComponent<DialogBackKey>(k => (k.Dialog, k.Back) = (dialog, dialog.OnClick));
        return dialog;
    }

    public void SetCompleteCallback(Action? callback) => _callback = callback;

    /// <summary>Opens with the level's result: the stars earned (one star each, up to three, each bursting with sparkles), the
    /// coins paid and the score. A challenge's bonus level pays coins only, so it shows no stars and no level number.</summary>
    public virtual void OpenDialog(LevelResult result)
    {
        SoundManager.SoundManager.Existing?.Play(Sfx, false);
        var bonus = result.BonusLevel;
        var stars = bonus ? 0 : Math.Clamp(result.Stars, 0, 3);
        for (var i = 0; i < Stars.Count; i++)
        {
            Stars[i].GameObject.SetActive(i < stars);
            Stars[i].RectTransform.AnchoredPosition = new System.Numerics.Vector2((i - (stars - 1) / 2f) * 130, StarsY + ContentShift);
            if (i < stars)
                Stars[i].GameObject.GetComponent<AnimateAndParticleFlourishUI>()?.Play();
        }
        if (TitleText is not null)
            TitleText.Text = bonus ? "Bonus level" : "Level " + result.Level.ToString(CultureInfo.InvariantCulture);
        if (StarsText is not null)
        {
            StarsText.Text = bonus ? "Bonus coins for your chest!" : stars == 1 ? "+1 star" : $"+{stars} stars";
            StarsText.RectTransform.AnchoredPosition = new System.Numerics.Vector2(0, (bonus ? StarsY - 40 : StarsTextY) + ContentShift);
        }
        if (CoinsText is not null)
            CoinsText.Text = "+" + result.Coins.ToString("N0", CultureInfo.InvariantCulture);
        if (ScoreText is not null)
            ScoreText.Text = "Score " + LevelScore.Current().ToString("N0", CultureInfo.InvariantCulture);
        base.OpenDialog();
    }

    /// <summary>Ends the level once; a second click while the dialog closes does nothing. The callback is dropped once run,
    /// so the dialog does not keep the level it ended.</summary>
    public virtual void OnClick()
    {
        if (_clicked)
            return;
        _clicked = true;
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
        CloseDialog();
    }

    protected override void Awake()
    {
        base.Awake();
        Runtime.Singletons.Register(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Runtime.Singletons.Unregister(this);
    }
}
