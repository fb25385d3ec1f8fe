/*
 * Holds the counts WinsEvent raises; a negative one invalidates the record.
 */
using Events2;

namespace Game.Tests.Events.Seasonal.Support;

public sealed class WinsEventData : EventData
{
    public int Wins;
    public int Losses;
}
