namespace Events2;

/// <summary>The game's pass dialog: it says so once when the pass carries no game part.</summary>
public sealed class QVDSeasonPassDialog : SeasonPassDialog
{
    public override void Init(SeasonPassEvent seasonPassEvent)
    {
        base.Init(seasonPassEvent);
        if (seasonPassEvent.GetGameSpecificConfig() is not QVDSeasonPassGameSpecificConfig)
            Engine.Logging.Log.Error(QVDSeasonPassStartingDialog.NotConfiguredError);
    }
}
