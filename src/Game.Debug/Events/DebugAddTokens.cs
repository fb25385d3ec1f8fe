/*
 * Refuses an amount of zero or less before it reaches the token manager, and turns a false result
 * from AddTokens into a refusal too.
 */
namespace Events2;

/// <summary>Adds season tokens to the running season collection, with subsource "debug".</summary>
public sealed class DebugAddTokens : DebugRunnable
{
    public int _amount = 1000;

    public override DebugOutcome Run()
    {
        if (_amount <= 0)
            return DebugOutcome.Refused("Add a positive number of tokens: nothing changed");
        // Read before the add, so the message can show the old count beside the new one.
        var before = Events2TokensManager.GetTokenCount();
        return Events2TokensManager.AddTokens(_amount, DebugCounter.Source, "", "", 0, "", "")
            ? DebugOutcome.Done("Season tokens: " + before + " -> " + Events2TokensManager.GetTokenCount())
            : DebugOutcome.Refused("No season collection is running: nothing changed");
    }
}
