using Engine.Animation;

namespace Common;

/// <summary>An open plain reward dialog of granted rewards, as the one who opened it may adjust it.</summary>
public interface IPlainRewardDialog
{
    void HideTitle();

    void HideRewardText();

    void HideClickToOpenText();

    /// <summary>Claims by itself <paramref name="time"/> seconds from now; the claim button can be switched off meanwhile.</summary>
    void AutoContinue(float time, bool disableClaimButton);

    /// <summary>The curve of the rewards' flights.</summary>
    void SetAnimationCurve(AnimationCurve animationCurve);

    /// <summary>The run time of the rewards' flights, when positive.</summary>
    void SetCustomRewardRunTime(float time);
}
