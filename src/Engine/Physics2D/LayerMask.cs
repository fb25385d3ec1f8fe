namespace Engine.Physics2D;

/// <summary>Layer bit masks: bit n stands for the layer n of a game object.</summary>
public static class LayerMask
{
    public const int Everything = -1;

    public static int Of(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers)
            mask |= 1 << layer;
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
