using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Assets;

/// <summary>Address to file. Built from content/: every file under its path without extension ("art/gems/gem_blue"),
/// every sidecar sprite under its folder and name, and the addresses of "catalog.json" ("addresses": address → file,
/// "remote": address → file in the remote folder). An address is only ever a key here, never part of a path.</summary>
public sealed class AssetCatalogue
{
    public const string CatalogueFile = "catalog.json";

    /// <summary>The folder under content/ that stands in for a content host: its files reach the game only as remote content.</summary>
    public const string ContentHostFolder = "ContentHost";

    private readonly Dictionary<string, AssetEntry> _entries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string>> _packs = new(StringComparer.Ordinal);

    public int Count => _entries.Count;
    public IEnumerable<string> Addresses => _entries.Keys;

    public bool TryGet(string address, out AssetEntry entry) => _entries.TryGetValue(address, out entry!);

    public bool Contains(string address) => _entries.ContainsKey(address);

    public void Add(AssetEntry entry) => _entries[entry.Address] = entry;

    public static AssetCatalogue Scan(string contentRoot)
    {
        var catalogue = new AssetCatalogue();
        if (!Directory.Exists(contentRoot))
        {
            Log.Warning($"Content folder {contentRoot} does not exist; the asset catalogue is empty");
            return catalogue;
        }
        var files = Directory.EnumerateFiles(contentRoot, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(contentRoot, f).Replace('\\', '/'))
            .Where(f => !f.StartsWith(ContentHostFolder + "/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToList();
        foreach (var file in files.Where(f => !f.EndsWith(AtlasSidecar.Suffix, StringComparison.OrdinalIgnoreCase)))
            catalogue.Add(new AssetEntry(WithoutExtension(file), file));
        foreach (var sidecar in files.Where(f => f.EndsWith(AtlasSidecar.Suffix, StringComparison.OrdinalIgnoreCase)))
            catalogue.AddSidecar(contentRoot, sidecar);
        catalogue.AddCatalogueFile(contentRoot);
        return catalogue;
    }

    private void AddSidecar(string contentRoot, string sidecar)
    {
        var folder = Path.GetDirectoryName(sidecar)?.Replace('\\', '/') ?? "";
        try
        {
            foreach (var sprite in AtlasSidecar.Parse(File.ReadAllText(Path.Combine(contentRoot, sidecar)), sidecar))
            {
                var file = InFolder(folder, sprite.File);
                Add(new AssetEntry(folder.Length == 0 ? sprite.Name : folder + "/" + sprite.Name, file, sprite));
            }
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            Log.Error($"Atlas sidecar {sidecar} could not be read; its sprites load as whole images: {exception.Message}");
        }
    }

    /// <summary>The file a sidecar names, from the content root: "../board/board_sheet0.png" in art/gems is
    /// "art/board/board_sheet0.png", so a sheet that several folders share is one file whichever folder names it. A name
    /// that climbs above the root keeps its ".." and is refused when loaded.</summary>
    private static string InFolder(string folder, string file)
    {
        var parts = folder.Length == 0 ? new List<string>() : [.. folder.Split('/')];
        foreach (var part in file.Split('/'))
        {
            if (part == ".." && parts.Count > 0 && parts[^1] != "..")
                parts.RemoveAt(parts.Count - 1);
            else if (part != ".")
                parts.Add(part);
        }
        return string.Join('/', parts);
    }

    private void AddCatalogueFile(string contentRoot)
    {
        var path = Path.Combine(contentRoot, CatalogueFile);
        if (!File.Exists(path))
            return;
        try
        {
            var root = JObject.Parse(File.ReadAllText(path));
            foreach (var (address, file) in Pairs(root["addresses"]))
                Add(_entries.TryGetValue(WithoutExtension(file), out var target) ? target with { Address = address } : new AssetEntry(address, file));
            foreach (var (address, file) in Pairs(root["remote"]))
                Add(new AssetEntry(address, file, IsRemote: true));
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            Log.Error($"{CatalogueFile} could not be read; only the files of content/ have addresses: {exception.Message}");
        }
    }

    /// <summary>Adds the remote addresses of a remote content catalogue ("remote": address → file in the remote folder, or
    /// → { file, pivot {x, y}, pixelsPerUnit } for a sprite trimmed around its pivot)
    /// and its packs ("packs": name → addresses); answers how many addresses it added.</summary>
    public int AddRemoteCatalogue(JObject root)
    {
        var added = 0;
        foreach (var (address, file) in Pairs(root["remote"]))
        {
            Add(new AssetEntry(address, file, IsRemote: true));
            added++;
        }
        foreach (var property in root["remote"] is JObject map ? map.Properties().Where(p => p.Value is JObject) : [])
        {
            var sprite = (JObject)property.Value;
            var file = (string?)sprite["file"] ?? "";
            var pivot = sprite["pivot"] is JObject p ? new System.Numerics.Vector2((float?)p["x"] ?? 0.5f, (float?)p["y"] ?? 0.5f) : new System.Numerics.Vector2(0.5f, 0.5f);
            Add(new AssetEntry(property.Name, file, new AtlasSprite(property.Name, file, null, pivot, (float?)sprite["pixelsPerUnit"] ?? 100f, default), IsRemote: true));
            added++;
        }
        if (root["packs"] is JObject packMap)
        {
            foreach (var pack in packMap.Properties())
                _packs[pack.Name] = pack.Value is JArray members ? members.Select(m => (string?)m).OfType<string>().ToList() : [];
        }
        return added;
    }

    /// <summary>The addresses a pack downloads together; false for an address that is not a pack.</summary>
    public bool TryGetPack(string name, out IReadOnlyList<string> members)
    {
        var found = _packs.TryGetValue(name, out var list);
        members = list ?? [];
        return found;
    }

    private static IEnumerable<(string, string)> Pairs(JToken? token) =>
        token is JObject map ? map.Properties().Where(p => p.Value.Type == JTokenType.String).Select(p => (p.Name, (string)p.Value!)) : [];

    private static string WithoutExtension(string file)
    {
        var slash = file.LastIndexOf('/');
        var dot = file.IndexOf('.', slash + 1);
        return dot > slash + 1 ? file[..dot] : file;
    }
}
