using System.Numerics;
using Engine.Animation;

namespace Match3;

/// <summary>The honey pot's break where the pot stood: the cracked pot bursts and a splash of honey swells and fades; the pot
/// piece and this object go when the splash is over.</summary>
public sealed class HoneyPotExplodeAnimationSystem : VariantExplodeAnimationSystem
{
    public const string START_TRIGGER_NAME = "START";
    public const float Seconds = 0.4f;
    public const string PotName = "Pot";
    public const string SplashName = "Splash";

    private PowerupAnimator? Animator => GetComponent<PowerupAnimator>();

    /// <summary>Sounds the break and listens for its end.</summary>
    public void SetUp()
    {
        EXPLODE_STATE = 0;
        PlaySound();
        Animator?.AddListener(EXPLODE_STATE, OnExplode);
    }

    public override void StartAnimator()
    {
        Animator?.SetTrigger(START_TRIGGER_NAME);
        Burst(PotName, 1f, 1.4f);
        Burst(SplashName, 0.6f, 2.2f);
    }

    public override void AddListenerToExplode(Action callback) => Animator?.AddListener(EXPLODE_STATE, callback);

    public override void PlaySound() => Obstacle.PlayRestartSfx(CustomMatchSoundId.Length > 0 ? CustomMatchSoundId : SoundDictionary.HONEY_POT_MATCH);

    public void OnExplode() => Destroy(GameObject);

    /// <summary>A drawing swells from one size to another and fades out over the animation.</summary>
    private void Burst(string part, float from, float to)
    {
        if (Transform.Find(part)?.GameObject is not { } child || child.GetComponent<BoardSprite>() is not { } sprite)
            return;
        Tweens.To(() => 0f, t =>
        {
            var size = from + (to - from) * t;
            child.Transform.LocalScale = new Vector3(size, size, 1);
            sprite.Color = sprite.Color with { A = (byte)(255 * (1 - t)) };
        }, 1f, Seconds, child);
    }
}
