namespace ArtGen.Painters;

/// <summary>A small xorshift generator, so scattered details land in the same place on every run and platform.</summary>
public sealed class SeededRandom(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / (float)(1 << 24);
    }

    public float Range(float min, float max) => min + (max - min) * Next();

    public T Pick<T>(IReadOnlyList<T> items) => items[(int)(Next() * items.Count) % items.Count];
}
