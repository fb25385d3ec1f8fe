namespace ArtGen.Raster;

public enum BlendMode
{
    /// <summary>Source over destination.</summary>
    Normal,

    /// <summary>Adds light; used for glows and sparkles.</summary>
    Add,

    /// <summary>Paints only where the destination is already covered, keeping its alpha.</summary>
    Atop,
}
