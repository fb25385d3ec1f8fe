/*
 * Holds one avatar's look as a mutable value that is stored as JSON under fixed names and order.
 * Assigning it copies it, so edits through ApplyChange or Randomize reach only the variable they
 * are called on. Equality and hash code cover the same eight values, which lets two avatars be
 * compared by content.
 */
using Newtonsoft.Json;

namespace Fashion;

/// <summary>An avatar body: size, torso, hips, hair, three colour positions and whether it wears its pieces.</summary>
public struct FashionAvatarData : IEquatable<FashionAvatarData>
{
    /// <summary>
    /// Colour positions are limited to 0 to 1 here only, so 1.3 becomes 1; the property setters
    /// store what they are given.
    /// </summary>
    public FashionAvatarData(FashionAvatarSize size, FashionAvatarTorso torso, FashionAvatarHips hips, FashionAvatarHair hair,
        float skinTone, float hairColor, float eyeColor, FashionAvatarStatus status)
    {
        Size = size;
        Torso = torso;
        Hips = hips;
        Hair = hair;
        SkinTone = Math.Clamp(skinTone, 0f, 1f);
        HairColor = Math.Clamp(hairColor, 0f, 1f);
        EyeColor = Math.Clamp(eyeColor, 0f, 1f);
        Status = status;
    }

    /// <summary>
    /// Passes through the clamping constructor, whereas plain assignment copies the values as they
    /// are.
    /// </summary>
    public FashionAvatarData(FashionAvatarData other) : this(other.Size, other.Torso, other.Hips, other.Hair,
        other.SkinTone, other.HairColor, other.EyeColor, other.Status)
    { }

    /// <summary>The avatar of a new player's fashion save.</summary>
    public static FashionAvatarData Default => new(FashionAvatarSize.M, FashionAvatarTorso.OpenBinder, FashionAvatarHips.WideHips,
        FashionAvatarHair.AfroBuzz, 0.5f, 0.5f, 0.5f, FashionAvatarStatus.OutOfZazo);

    [JsonProperty("size", Order = 1)]
    public FashionAvatarSize Size { get; set; }

    [JsonProperty("torso", Order = 2)]
    public FashionAvatarTorso Torso { get; set; }

    [JsonProperty("hips", Order = 3)]
    public FashionAvatarHips Hips { get; set; }

    [JsonProperty("hair", Order = 4)]
    public FashionAvatarHair Hair { get; set; }

    [JsonProperty("skin_tone", Order = 5)]
    public float SkinTone { get; set; }

    [JsonProperty("hair_color", Order = 6)]
    public float HairColor { get; set; }

    [JsonProperty("eye_color", Order = 7)]
    public float EyeColor { get; set; }

    [JsonProperty("status", Order = 8)]
    public FashionAvatarStatus Status { get; set; }

    /// <summary>
    /// Hands the delegate this very variable by reference. Called on a copy, such as a struct
    /// returned by a property, the change is lost with the copy.
    /// </summary>
    public void ApplyChange(AvatarChange change) => change(ref this);

    /// <summary>Draws the body attributes (NONE, BODY) and the head attributes (NONE, HEAD); the status stays.</summary>
    public void Randomize(AvatarEditType editType)
    {
        var random = Runtime.Current.Random;
        // NONE meets both conditions, so it redraws body and head together.
        if (editType is AvatarEditType.NONE or AvatarEditType.BODY)
        {
            Size = DrawMember<FashionAvatarSize>();
            Torso = DrawMember<FashionAvatarTorso>();
            Hips = DrawMember<FashionAvatarHips>();
            SkinTone = random.Range(0f, 1f);
        }
        if (editType is AvatarEditType.NONE or AvatarEditType.HEAD)
        {
            Hair = DrawMember<FashionAvatarHair>();
            EyeColor = random.Range(0f, 1f);
            HairColor = random.Range(0f, 1f);
        }
    }

    /// <summary>
    /// Colours must match exactly, without tolerance. Equals also treats NaN as equal to NaN, which
    /// == would not.
    /// </summary>
    public readonly bool Equals(FashionAvatarData other) =>
        Size == other.Size && Torso == other.Torso && Hips == other.Hips && Hair == other.Hair
        && SkinTone.Equals(other.SkinTone) && HairColor.Equals(other.HairColor) && EyeColor.Equals(other.EyeColor)
        && Status == other.Status;

    public override readonly bool Equals(object? obj) => obj is FashionAvatarData other && Equals(other);

    /// <summary>
    /// Combine takes at most eight values and all are used; a further property needs a HashCode
    /// instance, and must be added to Equals too.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(Size, Torso, Hips, Hair, SkinTone, HairColor, EyeColor, Status);

    public static bool operator ==(FashionAvatarData left, FashionAvatarData right) => left.Equals(right);

    public static bool operator !=(FashionAvatarData left, FashionAvatarData right) => !left.Equals(right);

    private static T DrawMember<T>() where T : struct, Enum
    {
        var members = Enum.GetValues<T>();
        // Picks among the declared members, so gaps in the numbering do no harm and new members
        // join the draw by themselves.
        return members[Runtime.Current.Random.Next(members.Length)];
    }
}
