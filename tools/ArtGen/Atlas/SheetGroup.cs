using ArtGen.Raster;

namespace ArtGen.Atlas;

/// <summary>Folders the board draws in one mixed order share one texture: the sheets each folder packs on its own become
/// blocks of one group sheet, written in the first folder. Each block is a power of two on both sides and sits at a multiple
/// of its own size, so every mipmap level of it is the one it had as a texture of its own and its sprites sample as before.</summary>
public static class SheetGroup
{
    /// <summary>The packs of <paramref name="members"/> (the first folder owns the group sheet) drawn from one sheet.</summary>
    public static IReadOnlyList<FolderPack> Compose(IReadOnlyList<FolderPack> members)
    {
        var owner = members[0].Folder;
        var blocks = members
            .SelectMany((pack, order) => pack.Sheets.Select(sheet => (pack.Folder, Order: order, Sheet: sheet)))
            .OrderByDescending(b => b.Sheet.Image.Height).ThenByDescending(b => b.Sheet.Image.Width)
            .ThenBy(b => b.Order).ThenBy(b => b.Sheet.FileName, StringComparer.Ordinal)
            .ToList();
        var offsets = new Dictionary<string, (int X, int Y)>(StringComparer.Ordinal);
        int x = 0, y = 0, shelf = 0;
        foreach (var (folder, _, sheet) in blocks)
        {
            var (blockWidth, blockHeight) = (sheet.Image.Width, sheet.Image.Height);
            if (x + blockWidth > AtlasPacker.SheetSide)
                (x, y, shelf) = (0, y + shelf, 0);
            if (x % blockWidth != 0 || y % blockHeight != 0 || y + blockHeight > AtlasPacker.SheetSide)
                throw new InvalidOperationException($"sheet {folder}/{sheet.FileName} ({blockWidth}x{blockHeight}) does not fit the {owner} group sheet at a multiple of its size");
            offsets[folder + "/" + sheet.FileName] = (x, y);
            x += blockWidth;
            shelf = Math.Max(shelf, blockHeight);
        }

        var file = AtlasPacker.SheetFileName(owner, 0);
        var width = blocks.Max(b => offsets[b.Folder + "/" + b.Sheet.FileName].X + b.Sheet.Image.Width);
        var image = new Canvas(AtlasPacker.NextPowerOfTwo(width), AtlasPacker.NextPowerOfTwo(y + shelf));
        foreach (var (folder, _, sheet) in blocks)
        {
            var (bx, by) = offsets[folder + "/" + sheet.FileName];
            image.Place(sheet.Image, bx, by, 0);
        }

        return members.Select(pack =>
        {
            var sheetFile = pack.Folder == owner ? file : $"../{owner}/{file}";
            var placements = pack.Placements.ToDictionary(p => p.Key, p =>
            {
                var (bx, by) = offsets[pack.Folder + "/" + p.Value.SheetFile];
                return new AtlasPlacement(sheetFile, bx + p.Value.X, by + p.Value.Y);
            }, StringComparer.Ordinal);
            return new FolderPack(pack.Folder, pack.Folder == owner ? [new AtlasSheet(file, image)] : [], placements);
        }).ToList();
    }
}
