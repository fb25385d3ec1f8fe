namespace Fashion;

/// <summary>The attributes of an avatar body that editors change one at a time.</summary>
public enum FashionAvatarAttribute
{
    Size = 0,
    Status = 1,
    Torso = 2,
    Hips = 3,
    SkinTone = 4,
    Hair = 5,
    EyeColor = 6,
    HairColor = 7,
}
