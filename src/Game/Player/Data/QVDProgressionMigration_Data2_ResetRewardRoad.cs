using Newtonsoft.Json.Linq;

namespace QVDMigrations;

/// <summary>Progression data version 0 to 1: the view bonus and the game collection event's bonus start again from 0; the old
/// values go to the crash reporter as a breadcrumb. The reward road's own record is left as it is.</summary>
public sealed class QVDProgressionMigration_Data2_ResetRewardRoad : DataMigration<JObject>
{
    public override int OutputDataVersion => 1;

    protected override ISaveData.MigrationResult MigrateInternal(ref JObject value)
    {
        var metadata = new Dictionary<string, object>();
        if (value[Game.App.ViewBonusReward.SAVE_KEY] is { } viewBonus)
        {
            metadata["PreviousViewBonus"] = viewBonus.Type == JTokenType.Integer ? viewBonus.Value<int>() : 0;
            value[Game.App.ViewBonusReward.SAVE_KEY] = 0;
        }
        if (value[Events2.CollectionEvent.BONUS_SAVE_KEY] is { } bonus && Bonus(bonus) is { } record)
        {
            metadata["PreviousCollectionBonus"] = record.Value<int?>("CurrentBonus") ?? 0;
            record["CurrentBonus"] = 0;
            value[Events2.CollectionEvent.BONUS_SAVE_KEY] = bonus.Type == JTokenType.String ? record.ToString(Newtonsoft.Json.Formatting.None) : record;
        }
        ProgressionHandler.Existing?.BreadcrumbBug("Progression Migration 1_ResetRewardRoad", metadata);
        return ISaveData.MigrationResult.Success;
    }

    private static JObject? Bonus(JToken token) => token switch
    {
        JObject record => record,
        { Type: JTokenType.String } text when text.Value<string>() is { Length: > 0 } json => JObject.Parse(json),
        _ => null,
    };
}
