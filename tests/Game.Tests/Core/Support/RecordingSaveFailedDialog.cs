/*
 * Records the reason for each opening, null included, without displaying anything.
 */
using Common;

namespace Game.Tests.Core.Support;

public sealed class RecordingSaveFailedDialog : ISaveFailedDialog
{
    public List<string?> Reasons { get; } = [];

    public void Open(string? reason) => Reasons.Add(reason);
}
