/*
 * Drives one run of the art tool: painter families fill a shared SpriteSet, its folders are packed
 * into sheets, some sheets are merged across folders, and each folder is written with its atlas
 * sidecar. Painting must finish before the set is grouped, and merging before any folder is
 * written, because merging replaces packs that WriteFolder reads. Sounds follow, then contact
 * sheets if a repository root was found. PNGs that a run did not produce are deleted from the
 * folders it writes.
 */
using ArtGen.Atlas;
using ArtGen.Audio;
using ArtGen.Painters;
using ArtGen.Png;

namespace ArtGen;

/// <summary>Paints every sprite and composes every sound into the content folder, plus a contact sheet for review.</summary>
public static class ArtGenerator
{
    private const string SolutionFile = "CoutureCascade.sln";

    // Folders the board and the menus draw every frame are packed into sheets; clothing, bodies and backdrops are
    // loaded piece by piece and keep a file each.
    private static readonly HashSet<string> PackedFolders = new(StringComparer.Ordinal) { "board", "gems", "powerups", "obstacles", "ui", "icons", "tutorial" };

    // The board draws tiles, borders, gems and powerups in one order that mixes them, and the menus and dialogs frames, icons and
    // the tutorial's hands; from one texture each, that order changes texture once, not at every switch between folders. The first
    // folder of a group holds its sheet.
    private static readonly string[][] SheetGroups = [["board", "gems", "powerups"], ["ui", "icons", "tutorial"]];

    /// <summary>
    /// Entries must match painted sprite names exactly, since OutfitSheet.Compose throws on a
    /// missing one. The first entry sets the canvas size, so the background leads; the stacking
    /// order comes from each sprite's slot, not from its place in the row.
    /// </summary>
    private static readonly string[][] SampleOutfits =
    [
        ["background_runway_night", "body_light", "top_blouse_pink", "bottom_skirt_mint", "shoes_flats_pink", "eyes_sparkle_blue", "lips_pout_pink", "wig_long_blonde"],
        ["background_city_day", "body_medium", "top_blazer_black", "bottom_jeans_denim", "shoes_boots_brown", "eyes_cateye_brown", "lips_bold_red", "wig_bob_black"],
        ["background_beach_day", "body_tan", "dress_sundress_gold", "shoes_sandals_gold", "eyes_round_green", "lips_smile_coral", "wig_curly_brown"],
        ["background_studio_night", "body_deep", "dress_gown_lilac", "shoes_heels_gold", "eyes_doll_brown", "lips_gloss_pink", "wig_bun_pink"],
        ["background_park_day", "body_light", "top_tee_white", "bottom_shorts_denim", "shoes_sneakers_pink", "eyes_almond_blue", "lips_grin_pink", "wig_ponytail_auburn"],
        ["background_boutique_day", "body_medium", "top_sweater_lilac", "bottom_leggings_black", "shoes_ankleboots_black", "eyes_sleepy_brown", "lips_heart_red", "wig_pixie_brown"],
    ];

    /// <summary>
    /// Returns 0 when everything was written and 2 for unusable arguments; a failure while painting
    /// or writing escapes as an exception.
    /// </summary>
    public static int Run(string[] args)
    {
        var root = FindRepositoryRoot();
        if (args.Length > 1)
        {
            Console.Error.WriteLine("usage: ArtGen [content-folder]   (default: content under the repository root; writes its art/ and sounds/)");
            return 2;
        }

        // The root is required only for the default output folder. With a folder given, a missing
        // root merely skips the contact sheets.
        if (root is null && args.Length == 0)
        {
            Console.Error.WriteLine($"Could not find {SolutionFile} above the current folder; pass the output folder.");
            return 2;
        }

        // A relative argument resolves against the current folder. The root cannot be null in the
        // default case, because the check above has already returned.
        var content = Path.GetFullPath(args.Length == 1 ? args[0] : Path.Combine(root!, "content"));
        var output = Path.Combine(content, "art");
        var set = new SpriteSet();
        IPainterFamily[] families = [new GemPainter(), new PowerupPainter(), new TilePainter(), new UiPainter(), new IconPainter(), new BackgroundPainter(), new ChallengeBackgroundPainter(), new LevelScreenPainter(),
            new CellObstaclePainter(), new FigureObstaclePainter(), new SpecialPiecePainter(), new MultiHitPiecePainter(), new TeacupShelfPainter(), new MachineObstaclePainter(), new GummyPainter(), new MachinePartPainter(), new LayerPartPainter(), new CabinetPartPainter(), new SpawnerPainter(), new FeederPainter(),
            new AvatarBodyPainter(), new TopPainter(), new BottomPainter(), new DressPainter(), new ShoePainter(),
            new EyesPainter(), new LipsPainter(), new WigPainter(), new BackdropPainter(), new TutorialPainter(),
            new Painters.Fashion.DownloadIconPainter(), new ChestPainter(),
            new GachaBoxPainter(), new Painters.Events.EventArtPainter(), new Painters.Events.DealArtPainter(), new Painters.Events.SeasonTokenPainter(), new MakeupBoxPainter(), new ChallengeFlagPainter(), new ChallengeIconPainter(), new ChallengeNarrativePainter(), new PieceRarityPainter()];
        foreach (var family in families)
        {
            family.Paint(set);
        }

        Painters.Fashion.CataloguePainter.Paint(content, set);
        OfferwallCurrencyPainter.Paint(content);

        var folders = set.ByFolder().ToDictionary(folder => folder.Key, folder => (IReadOnlyList<Sprite>)folder.ToList(), StringComparer.Ordinal);
        // A folder outside PackedFolders gets a pack with no sheets or placements, which makes
        // WriteFolder give each of its sprites a file. In a packed folder, sprites over 512 pixels
        // on either side are likewise left without a placement.
        var packs = folders.ToDictionary(folder => folder.Key,
            folder => PackedFolders.Contains(folder.Key) ? AtlasPacker.Pack(folder.Key, folder.Value) : FolderPack.Unpacked(folder.Key), StringComparer.Ordinal);
        // After this, only the first folder of a group has a sheet, and the others' placements
        // point into it: a packed gem's sheet file becomes ../board/board_sheet0.png. Each folder
        // named in a group must have sprites, or the lookup in packs throws.
        foreach (var grouped in SheetGroups.SelectMany(group => SheetGroup.Compose([.. group.Select(folder => packs[folder])])))
        {
            packs[grouped.Folder] = grouped;
        }

        foreach (var (folder, sprites) in folders)
        {
            WriteFolder(Path.Combine(output, folder), packs[folder], sprites);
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

    /// <summary>
    /// Writes the images first, then the sidecar, and clears old PNGs last, once the full list of
    /// current file names is known.
    /// </summary>
    private static void WriteFolder(string directory, FolderPack pack, IReadOnlyList<Sprite> sprites)
    {
        Directory.CreateDirectory(directory);
        var (folder, sheets, placements) = pack;
        // A sprite without a placement is in no sheet, so it needs its own file.
        var loose = sprites.Where(s => !placements.ContainsKey(s.Name)).ToList();
        var written = new HashSet<string>(StringComparer.Ordinal) { AtlasWriter.FileNameFor(folder) };
        Parallel.ForEach(sheets, sheet => File.WriteAllBytes(Path.Combine(directory, sheet.FileName), PngEncoder.Encode(sheet.Image)));
        Parallel.ForEach(loose, sprite =>
        {
            File.WriteAllBytes(Path.Combine(directory, sprite.FileName), PngEncoder.Encode(sprite.Image));
            if (sprite.Wardrobe?.Icon is { } icon)
            {
                // Creating a folder that already exists does nothing, so parallel iterations may
                // all ask for it.
                Directory.CreateDirectory(Path.Combine(directory, Sprite.IconFolder));
                File.WriteAllBytes(Path.Combine(directory, sprite.IconFileName!), PngEncoder.Encode(icon));
            }
        });
        // Names are gathered after the parallel loops, because HashSet does not support concurrent
        // writes.
        written.UnionWith(sheets.Select(s => s.FileName));
        written.UnionWith(loose.Select(s => s.FileName));
        // The icon folder is cleaned by sprite file name, so an icon survives only if it is named
        // like its sprite's file.
        var icons = sprites.Where(s => s.Wardrobe?.Icon is not null).Select(s => s.FileName).ToHashSet(StringComparer.Ordinal);

        File.WriteAllBytes(Path.Combine(directory, AtlasWriter.FileNameFor(folder)), AtlasWriter.Write(folder, sprites, placements));
        // This also drops a sheet the folder no longer owns: gems_sheet0.png goes once the gems
        // live in the board sheet.
        RemoveStale(directory, written);
        var iconDirectory = Path.Combine(directory, Sprite.IconFolder);
        // Tests the disk rather than this run's icons, so that when a folder loses its last icon
        // the old ones are still removed.
        if (Directory.Exists(iconDirectory))
        {
            RemoveStale(iconDirectory, icons);
        }
    }

    /// <summary>
    /// Looks at PNGs directly in the folder, not in subfolders, so the sidecar and the icon folder
    /// are left alone.
    /// </summary>
    private static void RemoveStale(string directory, HashSet<string> written)
    {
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
            // The copies carry the icon as their image, which lets ContactSheet lay icons out like
            // sprites without changing the set.
            var icons = sprites.Where(s => s.Wardrobe?.Icon is not null).Select(s => s with { Image = s.Wardrobe!.Icon! }).ToList();
            if (icons.Count > 0)
            {
                File.WriteAllBytes(Path.Combine(directory, $"art_{folder.Key}_icons.png"), PngEncoder.Encode(ContactSheet.Compose(icons, 128)));
            }

            // One sprite at another scale is enough to leave out the folder's 64 px sheet.
            if (sprites.All(s => s.PixelsPerUnit == 128))
            {
                File.WriteAllBytes(Path.Combine(directory, $"art_{folder.Key}_64.png"), PngEncoder.Encode(ContactSheet.Compose(sprites, 64)));
            }
        }

        // Takes sprites from the whole set, as an outfit mixes several folders.
        File.WriteAllBytes(Path.Combine(directory, "art_outfits.png"), PngEncoder.Encode(OutfitSheet.Compose(set.All, SampleOutfits)));
        Console.WriteLine($"Contact sheets: {directory}/art_<folder>.png, dressed avatars: {directory}/art_outfits.png");
    }

    /// <summary>
    /// Tries the current folder and its ancestors before those of the program's own folder, so
    /// running inside another checkout selects that one. The nearest folder with the solution file
    /// wins; null means neither climb found it.
    /// </summary>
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
