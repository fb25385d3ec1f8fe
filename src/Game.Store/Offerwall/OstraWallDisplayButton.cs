using System.Collections;
using Engine.Routines;
using Engine.UI;

namespace Common;

/// <summary>Shows the offerwall's button once the wall can show, with its text and the selected currency's picture; reloads when
/// enabled and whenever the app regains focus.</summary>
public class OstraWallDisplayButton : Component
{
    private static readonly WaitForSeconds ReloadDelay = new(0.35f);

    public GameObject? ButtonTarget { get; set; }
    public Image? RewardImage { get; set; }
    public TextElement? RewardText { get; set; }
    public Routine? ReloadProcess { get; private set; }

    public virtual bool CanShowButton() => true;

    protected override void OnEnable() => StartReload();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
            StartReload();
    }

    private void StartReload() => ReloadProcess ??= StartRoutine(Reload());

    private IEnumerator Reload()
    {
        ButtonTarget?.SetActive(false);
        yield return ReloadDelay;
        yield return new WaitUntil(() => OstraWall.CanShowWall() && CanShowButton());
        OstraWall.SetUiButtonElements(RewardText, RewardImage, multilineText: false);
        yield return new WaitUntil(() => RewardImage is null || RewardImage.GameObject.ActiveSelf);
        ButtonTarget?.SetActive(true);
        ReloadProcess = null;
    }

    protected override void OnDisable() => ReloadProcess = null;
}
