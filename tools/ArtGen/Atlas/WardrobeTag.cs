using ArtGen.Raster;

namespace ArtGen.Atlas;

/// <summary>Which avatar slot a layer belongs to, its style and colourway, and its square wardrobe icon if it has one.</summary>
public sealed record WardrobeTag(string Slot, string Style, string Colour, Canvas? Icon);
