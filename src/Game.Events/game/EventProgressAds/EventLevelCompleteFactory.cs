namespace EventProgressAds;

/// <summary>The game's won-level end state: the level-complete dialog themed by the running collection event, with its ad variant.</summary>
public sealed class EventLevelCompleteFactory : ILevelCompleteFactory
{
    public ShowLevelCompleteEndGameState AddState(GameObject manager)
    {
        var state = new GameObject(manager.Runtime, nameof(QVDLevelComplete), manager.Transform).AddComponent<QVDLevelComplete>();
        state.DialogFactory = QVDLevelCompleteDialog.Create;
        return state;
    }
}
