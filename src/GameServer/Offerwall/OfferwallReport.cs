namespace GameServer.Offerwall;

/// <summary>One completed offer as the provider reports it: the provider's id of the report, the player, the currency and the amount.</summary>
public sealed record OfferwallReport(string ReportId, string UserId, string Currency, long Amount);
