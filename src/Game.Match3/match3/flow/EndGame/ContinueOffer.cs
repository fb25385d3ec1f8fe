namespace Match3;

/// <summary>A configured continue offer as the out-of-moves state takes it: the moves it adds, its price in coins and the extra
/// goods it brings, which the state grants unless the store product that paid for the offer brought them.</summary>
public sealed record ContinueOffer(string OfferId, int Moves, int Cost, bool GoodsComeWithProduct, IReadOnlyList<Reward> ExtraRewards);
