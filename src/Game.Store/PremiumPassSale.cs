namespace Common;

/// <summary>A season pass whose premium track is for sale: the store product that unlocks it and the pass's title.</summary>
public sealed record PremiumPassSale(string ProductID, string Title);
