/*
 * Gives converter tests two polymorphic members beside a plain number.
 */
using Common;

namespace Game.Tests.Core.Support;

public sealed class RewardHolder
{
    public Reward? Main { get; set; }
    public Reward? Second { get; set; }
    public int Count { get; set; }
}
