namespace ArtGen.Painters.Fashion;

/// <summary>One row of the shipped piece dictionary: slot, name and how many levels its view has.</summary>
public sealed record CataloguePiece(string Slot, string Name, int Levels)
{
    public string Identifier => Slot + "_" + Name;

    public bool IsBackground => Slot == "Background";

    /// <summary>The union of the remote and built-in dictionaries, in file order, each identifier once.</summary>
    public static IReadOnlyList<CataloguePiece> Read(string contentFolder)
    {
        var pieces = new List<CataloguePiece>();
        foreach (var file in new[] { "ConfigData/FashionPieceDictionary.csv", "BuiltinConfigData/FashionPieceDictionary.csv" })
        {
            var path = Path.Combine(contentFolder, file);
            if (!File.Exists(path))
            {
                continue;
            }

            foreach (var line in File.ReadLines(path).Skip(1).Where(l => l.Trim().Length > 0))
            {
                var piece = Parse(line.Split(','));
                if (!pieces.Any(p => p.Identifier == piece.Identifier))
                {
                    pieces.Add(piece);
                }
            }
        }

        return pieces;
    }

    /// <summary>Identifier, Rarity, DisplayName, LevelMax: an empty LevelMax is 1 for make-up and backgrounds, else rarity + 2.</summary>
    private static CataloguePiece Parse(string[] cells)
    {
        var underscore = cells[0].IndexOf('_');
        var slot = cells[0][..underscore];
        var name = cells[0][(underscore + 1)..];
        var rarity = Array.IndexOf(["Common", "Uncommon", "Rare", "Epic", "Legendary"], cells[1]);
        var levels = cells.Length > 3 && int.TryParse(cells[3], out var max)
            ? max
            : slot is "Eyes" or "Lips" or "Background" ? 1 : Math.Max(rarity, 0) + 2;
        return new CataloguePiece(slot, name, levels);
    }
}
