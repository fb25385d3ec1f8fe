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
        IPainterFamily[] families = [new GemPainter(), new PowerupPainter(), new TilePainter(), new UiPainter(), new IconPainter(), new BackgroundPainter(),
            new CellObstaclePainter(), new FigureObstaclePainter(), new MachineObstaclePainter()];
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
            WriteContactSheets(Path.Combine(root, "artifacts"), set);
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

    /// <summary>One review sheet per folder; board pieces also at 64 px, the size they must read at.</summary>
    private static void WriteContactSheets(string directory, SpriteSet set)
    {
        Directory.CreateDirectory(directory);
        foreach (var folder in set.ByFolder())
        {
            var sprites = folder.ToList();
            File.WriteAllBytes(Path.Combine(directory, $"art_{folder.Key}.png"), PngEncoder.Encode(ContactSheet.Compose(sprites)));
            if (sprites.All(s => s.PixelsPerUnit == 128))
            {
                File.WriteAllBytes(Path.Combine(directory, $"art_{folder.Key}_64.png"), PngEncoder.Encode(ContactSheet.Compose(sprites, 64)));
            }
        }

        Console.WriteLine($"Contact sheets: {directory}/art_<folder>.png");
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
