/*
 * Holds the goal that WinsEvent reads from its JSON configuration.
 */
using Events2;

namespace Game.Tests.Events.Seasonal.Support;

public sealed class WinsEventConfig : EventConfig
{
    public int Goal;
}
