namespace Common;

/// <summary>A system that decides goods when a purchase starts and is told when they were granted.</summary>
public interface IDynamicPayoutSystem
{
    string DynamicPayoutSystemName { get; }

    void ReportDynamicPayoutSuccess(string source);
}
