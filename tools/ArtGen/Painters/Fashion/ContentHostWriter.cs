using System.Text;
using ArtGen.Png;
using ArtGen.Raster;

namespace ArtGen.Painters.Fashion;

/// <summary>Writes the folder that stands in for the content host: the release badge folder with the clothing views and
/// icons, the clothing catalogue text and the remote content catalogue "catalog_0.1.json" (address to file, and the icon
/// packs as lists of addresses). Files are relative to the host folder; output is deterministic.</summary>
public sealed class ContentHostWriter(string root)
{
    public const string HostFolder = "ContentHost";
    public const string Release = "v2_1_r";
    public const string ItemsFolder = "Fashion/Items/";
    public const string IconsFolder = "Fasion/Icons/";

    private const int TrimMargin = 2;

    private readonly SortedDictionary<string, string> _remote = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, List<string>> _packs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    public string Root { get; } = root;

    /// <summary>One worn view (size "S", "M", "L" or "Full") with its icon, which every level index of the piece shares.</summary>
    public void AddPiece(CataloguePiece piece, string size, Canvas worn, Canvas icon)
    {
        var stem = piece.Identifier + "_" + size;
        if (piece.IsBackground)
        {
            AddFile(ItemsFolder + stem, worn);
        }
        else
        {
            AddTrimmed(ItemsFolder + stem, worn);
        }

        if (piece.IsBackground)
        {
            AddFile(ItemsFolder + piece.Identifier + "_Icon", icon);
        }

        var iconFile = AddFile(IconsFolder + stem, icon, addAddress: false);
        var pack = "Preload_Icons_" + (size == "Full" ? "M" : size);
        for (var level = 0; level < Math.Max(1, piece.Levels); level++)
        {
            var address = IconsFolder + stem + "_" + level;
            _remote[address] = Quote(iconFile);
            Pack(pack).Add(address);
        }
    }

    public void Write(IReadOnlyList<CataloguePiece> pieces)
    {
        var release = Path.Combine(Root, Release);
        if (Directory.Exists(release))
        {
            Directory.Delete(release, recursive: true);
        }

        foreach (var (file, bytes) in _files)
        {
            var path = Path.Combine(Root, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }

        var catalogueFile = Release + "/" + ItemsFolder + "ClothingCatalog.json";
        _remote[ItemsFolder + "ClothingCatalog"] = Quote(catalogueFile);
        File.WriteAllText(Path.Combine(Root, catalogueFile), ClothingCatalogue(pieces));
        File.WriteAllText(Path.Combine(release, "catalog_0.1.json"), RemoteCatalogue());
    }

    /// <summary>A worn view cut to what it covers; its pivot stays on the figure's centre, so it stacks like the whole canvas.</summary>
    private void AddTrimmed(string address, Canvas layer)
    {
        var box = layer.OpaqueBounds();
        var x0 = Math.Max(0, (int)MathF.Floor(box.MinX) - TrimMargin);
        var y0 = Math.Max(0, (int)MathF.Floor(box.MinY) - TrimMargin);
        var x1 = Math.Min(layer.Width, (int)MathF.Ceiling(box.MaxX) + TrimMargin);
        var y1 = Math.Min(layer.Height, (int)MathF.Ceiling(box.MaxY) + TrimMargin);
        var (w, h) = (x1 - x0, y1 - y0);
        var file = Release + "/" + address + ".png";
        _files[file] = PngEncoder.Encode(layer.Crop(x0, y0, w, h));
        var pivotX = (layer.Width / 2f - x0) / w;
        var pivotY = (y1 - layer.Height / 2f) / h;
        _remote[address] = FormattableString.Invariant($"{{ \"file\": \"{file}\", \"pivot\": {{ \"x\": {pivotX:0.######}, \"y\": {pivotY:0.######} }} }}");
    }

    private string AddFile(string address, Canvas image, bool addAddress = true)
    {
        var file = Release + "/" + address + ".png";
        _files[file] = PngEncoder.Encode(image);
        if (addAddress)
        {
            _remote[address] = Quote(file);
        }

        return file;
    }

    private static string Quote(string text) => "\"" + text + "\"";

    private List<string> Pack(string name)
    {
        if (!_packs.TryGetValue(name, out var list))
        {
            _packs[name] = list = [];
        }

        return list;
    }

    private string RemoteCatalogue()
    {
        var text = new StringBuilder("{\n  \"remote\": {\n");
        text.AppendJoin(",\n", _remote.Select(p => $"    \"{p.Key}\": {p.Value}"));
        text.Append("\n  },\n  \"packs\": {\n");
        text.AppendJoin(",\n", _packs.Select(p => $"    \"{p.Key}\": [{string.Join(", ", p.Value.Select(a => $"\"{a}\""))}]"));
        text.Append("\n  }\n}\n");
        return text.ToString();
    }

    /// <summary>Slot to piece names, and per worn view its size, name, level count and slot.</summary>
    private static string ClothingCatalogue(IReadOnlyList<CataloguePiece> pieces)
    {
        var text = new StringBuilder("{\n  \"Version\": 1,\n  \"availableItems\": {\n");
        text.AppendJoin(",\n", pieces.GroupBy(p => p.Slot).Select(g => $"    \"{g.Key}\": [{string.Join(", ", g.Select(p => $"\"{p.Name}\""))}]"));
        text.Append("\n  },\n  \"availableItemsEX\": {\n");
        var entries = pieces.SelectMany(p => (p.IsBackground ? ["Full"] : BodySizeWarp.Sizes.Select(s => s.Size)).Select(size =>
            $"    \"{p.Identifier}_{size}\": {{ \"Size\": \"{size}\", \"ItemName\": \"{p.Name}\", \"TotalLevels\": {p.Levels}, \"ObjType\": \"{p.Slot}\" }}"));
        text.AppendJoin(",\n", entries);
        text.Append("\n  }\n}\n");
        return text.ToString();
    }
}
