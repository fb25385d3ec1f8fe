namespace Common;

/// <summary>A picture's address under a key.</summary>
public sealed record IconInfo(string Key, string Address);
