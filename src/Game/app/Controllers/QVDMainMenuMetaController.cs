using System.Collections;
using Common;
using Engine;

namespace Game.App;

/// <summary>The game's main-menu controller: on each visit it slides the menu in after a level, refreshes the Super Disco Ball
/// and puts up its button, then runs the update sequence, whose post-events step waits (bounded) for the ball's fly-in.</summary>
public sealed class QVDMainMenuMetaController : MainMenuMetaController
{
    /// <summary>Where the Super Disco Ball's information dialog leads with its Play button.</summary>
    public Action? StageSelectOpener { get; set; }

    private bool _superDiscoUpdated;

    protected override void Start()
    {
        if (Meta.Instance is { } meta && LoadingManager.Instance?.PreviousActiveScene == GameScenes.Match3Scene)
            meta.ShowUI(EnableUIIsAnimatingIn, OnUISlideInComplete);
        if (SuperDiscoController.Existing is { } superDisco)
        {
            superDisco.RefreshConfig();
            superDisco.StageSelectOpener = StageSelectOpener;
            StartRoutine(UpdateSuperDiscoOnceShown(superDisco));
        }
        else
            _superDiscoUpdated = true;
        base.Start();
    }

    /// <summary>The popup queue and the button columns take part only once the menu is the active scene.</summary>
    private IEnumerator UpdateSuperDiscoOnceShown(SuperDiscoController superDisco)
    {
        while (LoadingManager.Instance is { } loader && (loader.IsLoading || !loader.IsMainMenuSceneActive))
            yield return null;
        if (superDisco.IsAlive())
            superDisco.UpdateCTAVisibility();
        _superDiscoUpdated = true;
    }

    public void OnUISlideInComplete()
    {
        DisableUIIsAnimatingIn();
        if (!string.IsNullOrEmpty(TutorialToRun))
            MainMenuInputController.Instance?.DisableMainMenuInput();
    }

    public void UpdateHUDValuesAfterSpend() => UpdateHUDValuesToTotal();

    public override IEnumerator Update8_PostEvents2()
    {
        yield return WaitUntilOrTimeout(() => _superDiscoUpdated, "the Super Disco Ball's button");
        if (SuperDiscoController.Existing is not { } superDisco || ProgressionHandler.Existing is not { IsSuperDiscoBallUnlocked: true })
            yield break;
        superDisco.animating = true;
        superDisco.LoadingBackToMenu();
        yield return WaitUntilOrTimeout(() => !superDisco.animating, "the Super Disco Ball's fly-in");
        superDisco.ContinueMeta();
    }
}
