namespace Match3;

/// <summary>A rocket as a hit source; the rockets of a rocket-and-bomb combination share a <see cref="HitterInfo"/> origin.</summary>
public interface IRocketHitSource
{
    object? Origin { get; }
}

/// <summary>A helicopter as a hit source: it may hit the same piece or obstacle again.</summary>
public interface IHelicopterHitSource
{
}
