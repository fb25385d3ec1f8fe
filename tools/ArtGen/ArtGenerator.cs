using ArtGen.Atlas;
using ArtGen.Audio;
using ArtGen.Painters;
using ArtGen.Png;

namespace ArtGen;

/// <summary>Paints every sprite and composes every sound into the content folder, plus a contact sheet for review.</summary>
public static class ArtGenerator
{
    private const string SolutionFile = "CoutureCascade.sln";

    public static int Run(string[] args)
    {
        var root = FindRepositoryRoot();
        if (args.Length > 1)
        {
            Console.Error.WriteLine("usage: ArtGen [content-folder]   (default: content under the repository root; writes its art/ and sounds/)");
            return 2;
        }

        if (root is null && args.Length == 0)
        {
            Console.Error.WriteLine($"Could not find {SolutionFile} above the current folder; pass the output folder.");
            return 2;
        }

        var content = Path.GetFullPath(args.Length == 1 ? args[0] : Path.Combine(root!, "content"));
        var output = Path.Combine(content, "art");
        var set = new SpriteSet();
        IPainterFamily[] families = [new GemPainter(), new PowerupPainter(), new TilePainter(), new UiPainter(), new IconPainter(), new BackgroundPainter()];
        foreach (var family in families)
        {
            family.Paint(set);
        }

        foreach (var folder in set.ByFolder())
        {
            WriteFolder(Path.Combine(output, folder.Key), folder.Key, folder.ToList());
        }

        Console.WriteLine($"Wrote {set.All.Count} sprites to {output}");
        var sounds = SoundWriter.Compose();
        SoundWriter.Write(Path.Combine(content, "sounds"), sounds);
        Console.WriteLine($"Wrote {sounds.All.Count} sounds to {Path.Combine(content, "sounds")}");
        if (root is not null)
        {
            var sheet = Path.Combine(root, "artifacts", "art_contact_sheet.png");
            Directory.CreateDirectory(Path.GetDirectoryName(sheet)!);
            File.WriteAllBytes(sheet, PngEncoder.Encode(ContactSheet.Compose(set.All)));
            Console.WriteLine($"Contact sheet: {sheet}");
        }

        return 0;
    }

    private static void WriteFolder(string directory, string folder, IReadOnlyList<Sprite> sprites)
    {
        Directory.CreateDirectory(directory);
        var written = new HashSet<string>(StringComparer.Ordinal) { AtlasWriter.FileNameFor(folder) };
        foreach (var sprite in sprites)
        {
            File.WriteAllBytes(Path.Combine(directory, sprite.FileName), PngEncoder.Encode(sprite.Image));
            written.Add(sprite.FileName);
        }

        File.WriteAllBytes(Path.Combine(directory, AtlasWriter.FileNameFor(folder)), AtlasWriter.Write(folder, sprites));
        foreach (var stale in Directory.GetFiles(directory, "*.png").Where(f => !written.Contains(Path.GetFileName(f))))
        {
            Console.WriteLine($"Removing stale sprite {stale}");
            File.Delete(stale);
        }
    }

    private static string? FindRepositoryRoot()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, SolutionFile)))
                {
                    return dir.FullName;
                }
            }
        }

        return null;
    }
}
