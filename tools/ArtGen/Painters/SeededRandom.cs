namespace ArtGen.Painters;

/// <summary>A small xorshift generator, so scattered details land in the same place on every run and platform.</summary>
public sealed class SeededRandom(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / (float)(1 << 24);
    }

    public float Range(float min, float max) => min + (max - min) * Next();

    public T Pick<T>(IReadOnlyList<T> items) => items[(int)(Next() * items.Count) % items.Count];
}
