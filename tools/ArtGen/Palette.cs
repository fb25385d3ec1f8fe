/*
 * Holds the shared colours that painters pick from, mostly as tones of four related shades plus a
 * few single colours. The values are read-only and built once, so editing one recolours whatever
 * is painted with it at the next run.
 */
using ArtGen.Raster;

namespace ArtGen;

/// <summary>The one palette of the game: soft, bright fashion colours plus the five gem hues.</summary>
public static class Palette
{
    /// <summary>
    /// The four hex values run from lightest to darkest in every tone here. Painters rely on that
    /// order, using the early shades for lit tops and the later ones for lower edges and outlines.
    /// </summary>
    public static readonly Tone Pink = Tone.Hex("#FFC7DF", "#FF86BA", "#E8589A", "#B83A78");
    public static readonly Tone Lilac = Tone.Hex("#E6DAFF", "#BFA6FF", "#9077E6", "#6650B8");
    public static readonly Tone Teal = Tone.Hex("#B5F3EC", "#48D3C8", "#1FAAA3", "#157A7A");
    public static readonly Tone Gold = Tone.Hex("#FFF1B8", "#FFCE4F", "#F0A21E", "#B86E12");
    public static readonly Tone Mint = Tone.Hex("#CFF7B8", "#7EDB6A", "#43B451", "#2C8240");
    public static readonly Tone Sky = Tone.Hex("#C9EBFF", "#6CC2FF", "#3A92E6", "#2A62B0");
    /// <summary>
    /// Not neutral: in all four shades blue is the strongest channel and green the weakest, which
    /// keeps it close to the violet tones.
    /// </summary>
    public static readonly Tone Grey = Tone.Hex("#EFECF3", "#CFCAD8", "#A8A1B5", "#7D7690");
    public static readonly Tone Cream = Tone.Hex("#FFFDF8", "#FFF4E6", "#F4E1CB", "#D9BFA3");
    /// <summary>
    /// Light is relative to its own tone: this one's lightest shade is still darker than the second
    /// shade of Lilac.
    /// </summary>
    public static readonly Tone Night = Tone.Hex("#9C8CD0", "#5A4A8C", "#342A5E", "#1E1838");
    public static readonly Tone Flame = Tone.Hex("#FFF8C8", "#FFD34D", "#FF9A3C", "#F0603A");
    public static readonly Tone Peach = Tone.Hex("#FFE3D3", "#FFC2A6", "#F59B7D", "#C9705A");

    public static readonly Tone Wood = Tone.Hex("#F7D9A8", "#DDA66C", "#B57A45", "#7C4C2A");
    public static readonly Tone Soil = Tone.Hex("#CFA47A", "#A0714A", "#774D30", "#50301C");
    public static readonly Tone Clay = Tone.Hex("#FFC9A8", "#F0946A", "#CC6A46", "#94442C");
    public static readonly Tone Ice = Tone.Hex("#F2FBFF", "#CDEEFF", "#94D3F5", "#5AA5D6");

    public static readonly Tone Denim = Tone.Hex("#B9D2F2", "#6F96D6", "#4A6DB3", "#2F4A85");
    /// <summary>
    /// Close to GemRed but separate, so interface and gem reds can be changed independently.
    /// </summary>
    public static readonly Tone Ruby = Tone.Hex("#FFB3BE", "#F0506E", "#C8304F", "#8E1B36");

    public static readonly Tone SkinLight = Tone.Hex("#FFF0E6", "#FFE0CF", "#F5C4AC", "#D99A80");
    public static readonly Tone SkinMedium = Tone.Hex("#FBE0C8", "#F0C39C", "#DDA27A", "#B57856");
    public static readonly Tone SkinTan = Tone.Hex("#E8BC94", "#CF9468", "#B3744C", "#8A5334");
    public static readonly Tone SkinDeep = Tone.Hex("#B98462", "#8E5C3E", "#6E432B", "#4C2C1C");

    public static readonly Tone HairBrown = Tone.Hex("#C08A62", "#8A5634", "#683C22", "#452414");
    public static readonly Tone HairBlonde = Tone.Hex("#FFF0B8", "#F5D27A", "#DDAE52", "#A87A30");
    public static readonly Tone HairBlack = Tone.Hex("#6E6088", "#3A3050", "#251E36", "#140F20");
    public static readonly Tone HairAuburn = Tone.Hex("#F0A07A", "#C45A3A", "#983C26", "#662416");

    public static readonly Tone GemBlue = Tone.Hex("#A8E6FF", "#3CA9FF", "#1D6CE0", "#173B9E");
    public static readonly Tone GemGreen = Tone.Hex("#C0F7A8", "#4FD66A", "#1FA351", "#0F6B3A");
    public static readonly Tone GemYellow = Tone.Hex("#FFF6B0", "#FFD83D", "#F5A514", "#C06E06");
    public static readonly Tone GemRed = Tone.Hex("#FFB5BF", "#FF4D6B", "#E01F42", "#A0102E");
    public static readonly Tone GemPurple = Tone.Hex("#EDC4FF", "#B866FF", "#8536E0", "#56199E");

    /// <summary>Outline ink: a deep plum instead of black, so edges stay soft but crisp.</summary>
    public static readonly Colour Ink = Colour.Hex("#4A2D5E");

    /// <summary>
    /// Often used through WithAlpha for gloss, where only the alpha varies.
    /// </summary>
    public static readonly Colour White = Colour.Hex("#FFFFFF");

    /// <summary>Shadow colour; painters lower its alpha to taste.</summary>
    public static readonly Colour Shade = Colour.Hex("#3B1F4F");

    /// <summary>
    /// The two board colours are single colours, not tones, so they have no shades to build a
    /// gradient from.
    /// </summary>
    public static readonly Colour BoardLight = Colour.Hex("#FFF7FB");
    public static readonly Colour BoardDark = Colour.Hex("#EFDCF4");
}
