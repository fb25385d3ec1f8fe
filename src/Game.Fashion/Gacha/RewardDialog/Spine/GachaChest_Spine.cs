using Engine.Animation;
using Engine.Logging;

namespace Gacha.RewardDialog;

/// <summary>The gift box of the skeletal gacha dialogs: drops in and waits closed from its own set-up, opens on request, and plays
/// its sounds from the skeleton's animation events. The season chest wears the running season's chest skin; another box wears
/// the skin named as its picture, when the skeleton has one.</summary>
public sealed class GachaChest_Spine : Component
{
    public const string INIT = "FINAL ANIMATIONS/DropIn";
    public const string INIT_IDLE = "FINAL ANIMATIONS/BeforeOpened";
    public const string OPENCHEST = "FINAL ANIMATIONS/Opening";
    public const string OPENCHEST_IDLE = "FINAL ANIMATIONS/AfterOpened";

    public SkeletonGraphic? skeletonGraphic { get; set; }
    public bool _applySeasonSkin { get; set; }
    public (float Min, float Max) pitchRange { get; set; } = (0.7f, 1.3f);
    public string rewardChestEnterSfx { get; set; } = "collection_click";
    public string rewardChestRiserSfx { get; set; } = "powerup_bar_progress";
    public string rewardChestOpenSfx { get; set; } = "reward_chest_open";
    public string rewardChestLandSfx { get; set; } = "token_arrive";

    public SkeletonPlayer? animationState => skeletonGraphic?.Data is null ? null : skeletonGraphic.Player;

    /// <summary>A box under <paramref name="parent"/> that starts dropping in at once.</summary>
    public static GachaChest_Spine Create(Engine.UI.RectTransform parent, bool applySeasonSkin = false)
    {
        var graphic = Common.UiParts.Stretched("GachaChest_Spine", parent).GameObject.AddComponent<SkeletonGraphic>(g => g.Data = GachaChestSkeleton.Build(parent.Runtime));
        graphic.Player.SetAnimation(0, INIT, false);
        graphic.Player.AddAnimation(0, INIT_IDLE, true);
        return graphic.GameObject.AddComponent<GachaChest_Spine>(c => (c.skeletonGraphic, c._applySeasonSkin) = (graphic, applySeasonSkin));
    }

    protected override void Awake()
    {
        Play(rewardChestEnterSfx, 1);
        if (!_applySeasonSkin)
            return;
        if (Runtime.Singletons.Get<Fashion.IRunningSeason>()?.ChestSkin is { Length: > 0 } skin)
            animationState?.SetSkin(skin);
        else
            Log.Warning("[GachaChest_Spine] no season chest skin; the season chest shows the gift box");
    }

    /// <summary>Wears the skin named as the box's picture when the skeleton has one and the season's skin is not on.</summary>
    public void UseBoxSkin(string? boxImageKey)
    {
        if (!_applySeasonSkin && animationState is { } state && boxImageKey is not null && state.Data.Skins.ContainsKey(boxImageKey))
            state.SetSkin(boxImageKey);
    }

    protected override void Start()
    {
        if (animationState is { } state)
            state.Event += (_, name) => HandleEvent(name);
    }

    public void playInit()
    {
    }

    public void playOpenChest()
    {
        if (animationState is not { } state)
            return;
        state.SetAnimation(0, OPENCHEST, false);
        state.AddAnimation(0, OPENCHEST_IDLE, true);
    }

    /// <summary>The skeleton's animation events, compared in upper case.</summary>
    public void HandleEvent(string name)
    {
        switch (name.ToUpperInvariant())
        {
            case "PLAYCHESTRISERSOUND":
                Play(rewardChestRiserSfx, 1);
                break;
            case "PLAYCHESTOPENSOUND":
                Play(rewardChestOpenSfx, 1);
                break;
            case "PLAYCHESTLANDSOUND":
                Play(rewardChestLandSfx, pitchRange.Min + (float)Runtime.Random.NextDouble() * (pitchRange.Max - pitchRange.Min));
                break;
            case "PLAYCHESTHOPSOUND":
                break;
            default:
                Log.Error("Requested event not handled: " + name);
                break;
        }
    }

    private static void Play(string id, float pitch)
    {
        if (id.Length > 0)
            SoundManager.SoundManager.TryPlay(id, false, 0, pitch);
    }
}
