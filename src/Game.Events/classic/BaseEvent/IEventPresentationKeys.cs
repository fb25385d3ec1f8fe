namespace Common;

/// <summary>The icon and dialog keys the presentation knows (the icon and dialog dictionaries); registered in the runtime's
/// singletons for as long as the game runs. Remote definitions naming unknown keys are refused.</summary>
public interface IEventPresentationKeys
{
    static IEventPresentationKeys? Current => Engine.Core.Runtime.CurrentOrNull?.Singletons.Get<IEventPresentationKeys>();

    bool HasIcon(string iconKey);

    bool HasDialog(string dialogKey);
}
