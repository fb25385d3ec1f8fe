/*
 * Sets up collections, boxes and managers from JSON text in its constructor, so that a test can
 * fetch a loaded box by name and roll it at once.
 */
using Game.Tests.Fashion.Collections;
using global::Gacha;

namespace Game.Tests.Fashion.Gacha;

/// <summary>The collection fixture with the gacha managers on top, the box configuration loaded and the random source seeded.</summary>
public sealed class GachaFixture : IDisposable
{
    public GachaFixture(string boxes, IReadOnlyDictionary<string, string>? collections = null, int seed = 1)
    {
        // Works on a copy, so the caller's dictionary stays as it was; the box text is written
        // last and replaces an entry under the same key.
        var records = new Dictionary<string, string>(collections ?? new Dictionary<string, string>()) { [AllGachaBoxes.REMOTE_CONFIG_STRING] = boxes };
        Game = new CollectionFixture(records);
        Game.Runtime.Random.Reseed(seed);
        Game.Tree.Initialize();
        Boxes = new GameObject("AllGachaBoxes").AddComponent<AllGachaBoxes>();
        Manager = new GameObject("GachaManager").AddComponent<GachaManager>(gacha => gacha.Progression = Game.Progression);
        Boxes.Initialize();
    }

    public CollectionFixture Game { get; }
    public AllGachaBoxes Boxes { get; }
    public GachaManager Manager { get; }

    /// <summary>
    /// Throws on an unknown name, so a misspelt box fails here and not later as a null.
    /// </summary>
    public GachaBox Box(string name) => Boxes.GetGachaBox(name) ?? throw new InvalidOperationException("no box " + name);

    public void Dispose()
    {
        Game.Dispose();
        Game.DeleteData();
    }
}
