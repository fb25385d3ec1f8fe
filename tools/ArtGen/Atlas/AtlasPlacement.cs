namespace ArtGen.Atlas;

/// <summary>Where one sprite sits: the sheet file of its folder and the top-left corner of its pixels there.</summary>
public sealed record AtlasPlacement(string SheetFile, int X, int Y);
