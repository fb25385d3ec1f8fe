/*
 * Collects warnings in the order reported, so tests can read them back.
 */
using Fashion.Services;

namespace Game.Tests.Fashion.Support;

public sealed class FakeCrashReporter : IFashionCrashReporter
{
    public List<string> Warnings { get; } = [];

    public void ReportWarning(string message) => Warnings.Add(message);
}
