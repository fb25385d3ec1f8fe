/*
 * Holds the table that turns a snapshot type into camera size and position, which
 * SnapshotBuilder.Zoom applies; a smaller size frames closer.
 */
using System.Numerics;

namespace Fashion;

/// <summary>The framing of each snapshot type, for an avatar 10.24 units tall standing on its origin's centre.</summary>
public sealed class SnapshotConfigScriptableObject
{
    public List<SnapshotConfig> SnapshotConfigs { get; } =
    [
        new(FashionOutfitViewSnapshotType.FULL_BODY, 4.9f, new Vector2(0, 0.05f)),
        new(FashionOutfitViewSnapshotType.FULL_BODY_FAR, 5.4f, new Vector2(0, 0)),
        new(FashionOutfitViewSnapshotType.FULL_BODY_VERY_FAR, 6.2f, new Vector2(0, 0)),
        new(FashionOutfitViewSnapshotType.HALF_BODY, 2.8f, new Vector2(0, 1.9f)),
        new(FashionOutfitViewSnapshotType.HEADSHOT, 1.5f, new Vector2(0, 3.0f)),
        new(FashionOutfitViewSnapshotType.HEADSHOT_TIGHT, 1.1f, new Vector2(0, 3.05f)),
    ];

    /// <summary>
    /// Returns the first match, or null for a type not listed. NONE has no entry, which is how it
    /// leaves the framing alone.
    /// </summary>
    public SnapshotConfig? GetSnapshotConfig(FashionOutfitViewSnapshotType type) => SnapshotConfigs.FirstOrDefault(c => c.Type == type);
}
