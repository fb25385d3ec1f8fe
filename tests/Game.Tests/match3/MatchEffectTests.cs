/*
 * Follows match effects through their life in a headless runtime: created by the factory or by
 * hand, played by stepping the host, and gone once their parts are done. The booster test covers
 * the sorting side, where a controller lifts sprites to another layer for the animation and then
 * restores them. Prefabs are registered in the constructor, before anything is instantiated.
 */
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Match3;

namespace Game.Tests.Match3;

public sealed class MatchEffectTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public MatchEffectTests()
    {
        MatchEffectPrefabs.Register(_host.Runtime.Prefabs);
        BoardPrefabs.Register(_host.Runtime.Prefabs);
        Factory = new GameObject(_host.Runtime, "MatchEffectsFactory").AddComponent<MatchEffectsFactory>();
    }

    private MatchEffectsFactory Factory { get; }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(Piece.PieceType.RED, true)]
    [InlineData(Piece.PieceType.NONE, false)]
    public void A_gem_burst_takes_the_gem_colour_and_removes_itself_when_its_parts_are_done(Piece.PieceType type, bool tinted)
    {
        var effect = Factory.CreateNormalMatchEffect(new System.Numerics.Vector3(2, 3, 0), type, true)!;
        var red = MatchEffectPrefabs.GemColours.Single(c => c.Type == Piece.PieceType.RED).Color;

        // For NONE the flag is false, so the test only asks that the burst is not red, not which
        // colour it has.
        Assert.Equal(tinted, effect.BrokenPiecesSystem!.StartColor == red);
        // Alpha is set to 255 before comparing, so a translucent halo still matches on its colour
        // alone.
        Assert.Equal(tinted, effect.HaloRenderer!.Color with { A = 255 } == red);
        Assert.All(effect.Transform.Children, c => Assert.True(c.GameObject.ActiveSelf));
        _host.Step();
        Assert.True(effect.BrokenPiecesSystem.ParticleCount > 0);

        _host.RunUntil(() => effect.IsDestroyed, 180, "the burst did not end");
    }

    [Fact]
    public void An_effect_without_parts_goes_in_its_first_frame()
    {
        // With no particles or renderers to wait for, nothing keeps this effect alive.
        var empty = new GameObject(_host.Runtime, "Empty").AddComponent<MatchEffect>();

        _host.Step(2);

        Assert.True(empty.IsDestroyed);
    }

    [Fact]
    public void A_booster_lifts_its_sprites_in_index_order_and_puts_them_back_on_completion()
    {
        var piece = _host.Runtime.Prefabs.Instantiate(Match3GameSettings.DefaultPiecePrefab);
        // The type is set first, so the search for the controller runs on a piece that already has
        // its booster form.
        piece.GetComponent<Piece>()!.SetPieceType(Piece.PieceType.BOMB);
        var controller = piece.GetComponentInChildren<PowerupFormAnimationController>()!;
        var sprites = new List<Renderer> { Sprite(piece, "A", 0), Sprite(piece, "B", 3) };

        // Completing before any spawn must change nothing: the sprites stay on the default layer.
        controller.OnComplete();
        Assert.All(sprites, s => Assert.Equal(PowerupFormAnimationController.DEFAULT_PIECE_LAYER_NAME, s.SortingLayerName));
        controller.AnimateBoosterSpawn(sprites, 2);

        // With index 2 both orders rise by 4, from 0 to 4 and from 3 to 7, so the sprites keep
        // their order among themselves.
        Assert.Equal([4, 7], sprites.Select(s => s.SortingOrder));
        Assert.All(sprites, s => Assert.Equal(PowerupFormAnimationController.ANIMATE_IN_LAYER_NAME, s.SortingLayerName));
        // One above the highest lifted sprite, 7, so the effect is drawn over the booster.
        Assert.Equal(8, controller.EffectOverrideLayer);

        // The override returns to UnsetOrder on completion, which serves as the end signal.
        _host.RunUntil(() => controller.EffectOverrideLayer == PowerupFormAnimationController.UnsetOrder, 60, "the booster animation did not complete");
        Assert.Equal([0, 3], sprites.Select(s => s.SortingOrder));
        Assert.All(sprites, s => Assert.Equal(PowerupFormAnimationController.DEFAULT_PIECE_LAYER_NAME, s.SortingLayerName));
        // Inactive objects are included, so an effect that has already been switched off is still
        // counted.
        Assert.Single(piece.GetComponentsInChildren<PowerupFormMatchEffect>(includeInactive: true));
    }

    /// <summary>
    /// Makes a sprite under the piece with a known layer and order, the values that the restore is
    /// checked against.
    /// </summary>
    private static Renderer Sprite(GameObject piece, string name, int order) =>
        new GameObject(piece.Runtime, name, piece.Transform).AddComponent<SpriteRenderer>(r =>
        {
            r.SortingLayerName = PowerupFormAnimationController.DEFAULT_PIECE_LAYER_NAME;
            r.SortingOrder = order;
        });
}
