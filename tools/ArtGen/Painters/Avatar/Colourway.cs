/*
 * Pairs a file-name part with the tone used for painting, and holds the shared set that painters
 * choose from. Being a record, it compares by value, which BottomPainter and BackdropPainter use
 * to single out one colour.
 */
namespace ArtGen.Painters.Avatar;

/// <summary>A named colour a piece comes in; the name is the last part of its file name.</summary>
public sealed record Colourway(string Name, Tone Tone)
{
    public static readonly Colourway Pink = new("pink", Palette.Pink);
    /// <summary>
    /// The name need not match the palette entry, so renaming one leaves the other alone.
    /// </summary>
    public static readonly Colourway Red = new("red", Palette.Ruby);
    public static readonly Colourway Blue = new("blue", Palette.Sky);
    public static readonly Colourway Denim = new("denim", Palette.Denim);
    public static readonly Colourway Mint = new("mint", Palette.Mint);
    public static readonly Colourway Teal = new("teal", Palette.Teal);
    public static readonly Colourway Lilac = new("lilac", Palette.Lilac);
    public static readonly Colourway Gold = new("gold", Palette.Gold);
    public static readonly Colourway Peach = new("peach", Palette.Peach);
    public static readonly Colourway White = new("white", Palette.Cream);
    public static readonly Colourway Black = new("black", Palette.Night);
    public static readonly Colourway Brown = new("brown", Palette.Wood);
}
