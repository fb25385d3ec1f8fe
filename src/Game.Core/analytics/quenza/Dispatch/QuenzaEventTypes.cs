/*
 * Ties event classes to their full type names, so that a queue record can name its class and
 * FromRecords can create it again.
 */
namespace Dravik.Quenza;

/// <summary>The event classes a queue file may name, by their qualified names; nothing else is made from a file.</summary>
public static class QuenzaEventTypes
{
    /// <summary>
    /// A new event class needs an entry here, or Make returns null for its name and its queued
    /// records are skipped on load. Names must match in case.
    /// </summary>
    private static readonly Dictionary<string, Func<QuenzaEventBase>> Known = new[]
    {
        Entry<ABTestEvent>(), Entry<ActionEvent>(), Entry<ContentSummaryEvent>(), Entry<ContentSummaryItemsEvent>(), Entry<CurrencyEvent>(),
        Entry<InstallEvent>(), Entry<LevelAttemptsEvent>(), Entry<PlayerOutfitsEvent>(), Entry<PurchaseEvent>(), Entry<PurchaseFailedEvent>(),
        Entry<PushNotificationEvent>(), Entry<SessionBeginEvent>(), Entry<SessionEndEvent>(), Entry<TutorialEvent>(), Entry<UnlockEvent>(),
    }.ToDictionary(e => e.Name, e => e.Make, StringComparer.Ordinal);

    public static string NameOf(IQuenzaEvent e) => e.GetType().FullName!;

    public static QuenzaEventBase? Make(string? typeName) => typeName is not null && Known.TryGetValue(typeName, out var make) ? make() : null;

    private static (string Name, Func<QuenzaEventBase> Make) Entry<T>() where T : QuenzaEventBase, new() => (typeof(T).FullName!, () => new T());
}
