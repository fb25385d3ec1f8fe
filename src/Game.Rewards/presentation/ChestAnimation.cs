using Engine.Animation;
using Engine.UI;

namespace Common;

/// <summary>The visuals of a chest: its animator (with the state handler beside it) and the prize count shown on the closed box.</summary>
public class ChestAnimation : Component
{
    public Animator? ChestAnimator { get; set; }
    public AnimatorStateHandler? AnimatorStateHandler { get; set; }
    public TextElement? CountText { get; set; }
    public GameObject? CountTextParent { get; set; }

    /// <summary>A skin applied to the chest's art when the dialog has one (the box's colours).</summary>
    public Action<string>? SkinningUI { get; set; }

    protected override void Awake()
    {
        ChestAnimator ??= GetComponent<Animator>();
        AnimatorStateHandler ??= GetComponent<AnimatorStateHandler>();
        HideCount();
    }

    public void Initialize(string? skinningConfig)
    {
        if (SkinningUI is not null && !string.IsNullOrEmpty(skinningConfig))
            SkinningUI(skinningConfig);
    }

    public void ShowCount(int count)
    {
        if (CountTextParent is null)
            return;
        CountTextParent.SetActive(true);
        if (CountText is not null)
            CountText.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void HideCount() => CountTextParent?.SetActive(false);
}
