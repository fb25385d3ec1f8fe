namespace Common;

/// <summary>One statistic line of the profile dialog: which statistic, its caption and its icon's address.</summary>
public sealed record ProfileStat(ProfileStatType StatType, string Name, string Icon);
