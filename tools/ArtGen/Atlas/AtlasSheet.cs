using ArtGen.Raster;

namespace ArtGen.Atlas;

/// <summary>One packed sheet of a folder: its file name and its pixels.</summary>
public sealed record AtlasSheet(string FileName, Canvas Image);
