using ArtGen.Raster;

namespace ArtGen;

/// <summary>One hue in four steps, from the lit side to the deepest shade.</summary>
public sealed record Tone(Colour Light, Colour Base, Colour Dark, Colour Deep)
{
    public static Tone Hex(string light, string @base, string dark, string deep) =>
        new(Colour.Hex(light), Colour.Hex(@base), Colour.Hex(dark), Colour.Hex(deep));
}
