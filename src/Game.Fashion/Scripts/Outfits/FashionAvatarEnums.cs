namespace Fashion;

public enum FashionAvatarSize
{
    S = 0,
    M = 1,
    L = 2,
}

public enum FashionAvatarTorso
{
    NoBoobs = 0,
    Boobs = 1,
    BreastPlate = 2,
    OpenBinder = 3,
}

public enum FashionAvatarHips
{
    NarrowHips = 0,
    WideHips = 1,
}

public enum FashionAvatarHair
{
    AfroBuzz = 0,
    Short = 1,
    Beanie = 2,
    Cornrows = 3,
    Bob = 4,
    Curly = 5,
    Mullet = 6,
    Long = 7,
}

/// <summary>InZazo shows the avatar in its pieces; OutOfZazo is the bare body before the look.</summary>
public enum FashionAvatarStatus
{
    InZazo = 0,
    OutOfZazo = 1,
}

/// <summary>Which attributes an avatar randomisation touches.</summary>
public enum AvatarEditType
{
    NONE = 0,
    BODY = 1,
    HEAD = 2,
}

/// <summary>Edits an avatar in place; the avatar's owner runs it.</summary>
public delegate void AvatarChange(ref FashionAvatarData avatar);
