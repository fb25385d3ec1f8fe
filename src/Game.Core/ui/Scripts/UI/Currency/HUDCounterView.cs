using Engine.Animation;
using Engine.UI;

namespace Common;

/// <summary>What the HUD counters share: the label showing an amount in "N0", the "PULSE" trigger and a flourish particle
/// under the particle parent.</summary>
public abstract class HUDCounterView : Component
{
    public const string PULSE = "PULSE";
    public const int PARTICLE_LIMIT = 10;

    public TextElement? AmountText { get; set; }
    public Transform? ParticleParent { get; set; }
    public Func<Transform, OstraUIParticle>? UiParticlePrefab { get; set; }
    public Animator? Animator { get; set; }

    protected int Shown { get; set; }

    private string? _writtenText;
    private int _writtenAmount;

    /// <summary>Shows the amount; the text is rewritten only when it no longer shows this amount, so a counter refreshed every
    /// frame makes no new string while the amount stays.</summary>
    protected void ShowAmount(int amount)
    {
        Shown = amount;
        if (AmountText is null || (amount == _writtenAmount && ReferenceEquals(AmountText.Text, _writtenText)))
            return;
        _writtenAmount = amount;
        _writtenText = amount.ToString("N0");
        AmountText.Text = _writtenText;
    }

    /// <summary>Pulses the counter and plays its particle, pooled under the parent or as one self-destroying particle.</summary>
    protected void Pulse(bool pooled)
    {
        Animator?.SetTrigger(PULSE);
        if (UIParticleFactory.Instance is not { } factory || ParticleParent is null || UiParticlePrefab is null)
            return;
        if (pooled)
            factory.CreatePooledAndPlay(ParticleParent, UiParticlePrefab, PARTICLE_LIMIT, false);
        else
            factory.CreateSingleInstance(ParticleParent, UiParticlePrefab);
    }

    public void DisableAfterDelay(float secondsDelay) => StartRoutine(DisableLater(secondsDelay));

    public void GODisable() => GameObject.SetActive(false);

    private System.Collections.IEnumerator DisableLater(float secondsDelay)
    {
        yield return new Engine.Routines.WaitForSeconds(secondsDelay);
        GODisable();
    }
}
