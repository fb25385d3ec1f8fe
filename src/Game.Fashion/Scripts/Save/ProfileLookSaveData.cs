/*
 * Carries the profile look and the avatar as one JSON record, with value equality so that
 * FashionSaveData.CompareData can tell whether two texts describe the same state.
 */
using Newtonsoft.Json;

namespace Fashion;

/// <summary>The "profileLook" cloud record: the profile look and the avatar.</summary>
public sealed class ProfileLookSaveData : IEquatable<ProfileLookSaveData>
{
    [JsonProperty("FashionPieceSet", Order = 1)]
    public FashionPieceSetData? FashionPieceSet { get; set; } = new();

    [JsonProperty("AvatarData", Order = 2)]
    public FashionAvatarData AvatarData { get; set; }

    /// <summary>
    /// A null look is compared as a new, empty one.
    /// </summary>
    public bool Equals(ProfileLookSaveData? other) =>
        other is not null && (FashionPieceSet ?? new()) == (other.FashionPieceSet ?? new()) && AvatarData == other.AvatarData;

    public override bool Equals(object? obj) => obj is ProfileLookSaveData other && Equals(other);

    /// <summary>
    /// Leaves out the look, so records that differ only in pieces share a hash and Equals separates
    /// them.
    /// </summary>
    public override int GetHashCode() => AvatarData.GetHashCode();
}
