using Engine.UI;

namespace Common;

/// <summary>The tools tab's reward rows: a reward typed as type-tagged JSON, shown in its own dialog without granting it,
/// written and read back as JSON, or (a chest) granted and opened in its dialog,
/// granted and presented as a reward run, and 100 premium currency in the plain reward view (both close the menu).</summary>
public static class DebugRewardTools
{
    public const string DefaultReward =
        """{"Type":"ChestReward","Object":{"ChestType":2,"_rewards":[{"Type":"CoinsReward","Object":{"Quantity":100}},{"Type":"ZTReward","Object":{"Quantity":5}}]}}""";

    public static void AddRows(MainMenuDebugSceneController menu, RectTransform page, float y)
    {
        var field = DebugUi.JsonField(page, "RewardJson", 0, y, 500, "reward as type-tagged JSON", Engine.Text.HorizontalAlignment.Right);
        field.SetTextWithoutNotify(DefaultReward);
        y -= MainMenuDebugScene.RowStep;
        var show = menu.GameObject.AddComponent<DebugShowRewardDialog>();
        var write = menu.GameObject.AddComponent<DebusSerializeReward>();
        var chest = menu.GameObject.AddComponent<DebugTestChestDialog>();
        DebugUi.Button(page, "ShowRewardDialog", "Show dialog", -170, y, 160, () => menu.Act("ShowRewardDialog", () =>
            WithReward(field, reward => Run(show, s => s._reward = reward))));
        DebugUi.Button(page, "SerializeReward", "Reward JSON", 0, y, 160, () => menu.Act("SerializeReward", () =>
            WithReward(field, reward => Run(write, w => w._reward = reward))), "art/ui/button_pink");
        DebugUi.Button(page, "TestChestDialog", "Open chest", 170, y, 160, () => menu.Act("TestChestDialog", () =>
            WithReward(field, reward => reward is ChestReward box ? Run(chest, c => c._reward = box) : DebugOutcome.Refused("Not a chest reward: " + reward.GetRewardType()))));
        y -= MainMenuDebugScene.RowStep;
        var present = menu.GameObject.AddComponent<DebugPresentAllRewards>(r => r.BeforeOpen = menu.CloseDebugScene);
        DebugUi.Button(page, "PresentAllRewards", "Present rewards", -90, y, 170, () => menu.Act("PresentAllRewards", () =>
            WithReward(field, reward => Run(present, p => p._rewards = [reward]))), "art/ui/button_gold");
        DebugUi.Button(page, "PresentDefaultReward", "Default view", 90, y, 170, () => menu.Act("PresentDefaultReward", present.RunDefault), "art/ui/button_pink");
    }

    /// <summary>The typed reward, or a refusal naming what could not be read.</summary>
    private static DebugOutcome WithReward(InputField field, Func<Reward, DebugOutcome> use)
    {
        var text = field.Text.Trim();
        return ProgressionHandler.FromJson<Reward>(text) is { } reward ? use(reward) : DebugOutcome.Refused("Not a type-tagged reward: " + text);
    }

    private static DebugOutcome Run<T>(T runnable, Action<T> set)
        where T : DebugRunnable
    {
        set(runnable);
        return runnable.Run();
    }
}
