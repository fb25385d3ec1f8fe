/*
 * Checks the burst effects shown for matches and powerups, and the animation of a newly formed
 * powerup. The test framework creates the class anew for each test case, so each one has its own
 * host and a factory with no bursts yet, which the reuse tests rely on. Most tests ask the factory
 * for an effect, step the host until the effect hides itself, then look at what the factory hands
 * out next. Bursts and Look serve those comparisons, and Sprite builds parts for the booster test.
 */
using System.Numerics;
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
    public void A_gem_burst_takes_the_gem_colour_and_hides_when_its_parts_are_done(Piece.PieceType type, bool tinted)
    {
        var effect = Factory.CreateNormalMatchEffect(new Vector3(2, 3, 0), type, true)!;
        var red = MatchEffectPrefabs.GemColours.Single(c => c.Type == Piece.PieceType.RED).Color;

        // The same comparison serves both cases: red must match the gem colour, and a piece of no
        // colour must not. The halo has an alpha of its own, so it is set to 255 before comparing.
        Assert.Equal(tinted, effect.BrokenPiecesSystem!.StartColor == red);
        Assert.Equal(tinted, effect.HaloRenderer!.Color with { A = 255 } == red);
        Assert.All(effect.Transform.Children, c => Assert.True(c.GameObject.ActiveSelf));
        _host.Step();
        Assert.True(effect.BrokenPiecesSystem.ParticleCount > 0);

        _host.RunUntil(() => !effect.GameObject.ActiveSelf, 180, "the burst did not end");
        // An ended burst is hidden, not destroyed, which is what lets the factory use it again.
        Assert.False(effect.IsDestroyed);
    }

    [Fact]
    public void The_bursts_of_a_cascade_come_from_the_spares_kept_ahead_looking_new_and_only_the_next_one_is_built()
    {
        var template = Look(Factory.CreateNormalMatchEffect(default, Piece.PieceType.NONE, true)!);
        var before = Bursts().ToList();
        Factory.KeepSpares(4);
        // Spares are told apart as the factory's children that were not there before KeepSpares.
        var spares = Bursts().Except(before).ToHashSet();
        _host.Step();

        // Five bursts are asked for with four spares at hand, and the first burst has not been
        // given back. The first four must be the spares, in whatever order, and the fifth a newly
        // built one.
        var bursts = Enumerable.Range(0, 5).Select(_ => Factory.CreateNormalMatchEffect(default, Piece.PieceType.NONE, true)!).ToList();

        Assert.Equal(4, spares.Count);
        Assert.Equal(spares, bursts.Take(4).ToHashSet());
        Assert.DoesNotContain(bursts[4], spares.Concat(before));
        Assert.All(bursts, b => Assert.Equal(template, Look(b)));
        Assert.All(bursts, b => Assert.True(b.GameObject.ActiveSelf));
    }

    /// <summary>A red burst taken again for a piece of no colour shows the template's look, and its halo starts again.</summary>
    [Fact]
    public void The_next_burst_reuses_the_burst_that_ended_first_and_looks_as_a_new_one_would()
    {
        var red = Factory.CreateNormalMatchEffect(default, Piece.PieceType.RED, true)!;
        var plain = Factory.CreateNormalMatchEffect(default, Piece.PieceType.NONE, true)!;
        var template = Look(plain);
        // Both bursts have ended by now, so the factory has a choice, and it must take the red
        // one. Its tint has to be undone, as the new request names no colour. The template was
        // read earlier, from the burst that never had a tint.
        _host.RunUntil(() => !red.GameObject.ActiveSelf && !plain.GameObject.ActiveSelf, 180, "the bursts did not end");
        _host.Step();

        var reused = Factory.CreateNormalMatchEffect(new Vector3(1, 1, 0), Piece.PieceType.NONE, true)!;

        Assert.Same(red, reused);
        Assert.Equal(template, Look(reused));
        Assert.Equal(new Vector3(1, 1, 0), reused.Transform.Position);
        // 0.6 is the halo's starting scale. Together with the fresh particles below, it shows that
        // the effect plays from its beginning and not from where it ended.
        Assert.Equal(0.6f, reused.HaloRenderer!.Transform.LocalScale.X);
        _host.Step();
        Assert.True(reused.BrokenPiecesSystem!.ParticleCount > 0);
    }

    [Fact]
    public void An_ended_burst_destroyed_with_its_piece_is_not_reused()
    {
        var piece = new GameObject(_host.Runtime, "Piece");
        var first = Factory.CreatePowerupFormedEffect(piece, MatchEffectsFactory.KeepTemplateOrder)!;
        _host.RunUntil(() => !first.GameObject.ActiveSelf, 180, "the burst did not end");
        // The effect goes down with the piece it was formed on, so the factory is left with an
        // ended burst that no longer exists. It must pass over it and deliver a live one, with the
        // requested order 42 on each of its renderers.
        _host.Runtime.Destroy(piece);
        _host.Step();

        var next = Factory.CreatePowerupFormedEffect(new GameObject(_host.Runtime, "Next"), 42)!;

        Assert.True(first.IsDestroyed);
        Assert.False(next.IsDestroyed);
        Assert.All(next.SortingGroup, r => Assert.Equal(42, r.SortingOrder));
    }

    /// <summary>
    /// Includes hidden bursts and waiting spares, not just those playing. OfType drops the nulls of
    /// children without the component.
    /// </summary>
    private IEnumerable<NormalMatchEffect> Bursts() =>
        Factory.Transform.Children.Select(c => c.GameObject.GetComponent<NormalMatchEffect>()).OfType<NormalMatchEffect>();

    private static (Color Broken, Color Halo, Color Sparkle) Look(NormalMatchEffect effect) =>
        (effect.BrokenPiecesSystem!.StartColor, effect.HaloRenderer!.Color, effect.SparkleSystem!.StartColor);

    [Fact]
    public void An_effect_without_parts_goes_in_its_first_frame()
    {
        // With no parts there is nothing to wait for, and this effect is destroyed, unlike the
        // factory's bursts, which are only hidden.
        var empty = new GameObject(_host.Runtime, "Empty").AddComponent<MatchEffect>();

        _host.Step(2);

        Assert.True(empty.IsDestroyed);
    }

    [Fact]
    public void A_booster_lifts_its_sprites_in_index_order_and_puts_them_back_on_completion()
    {
        var piece = _host.Runtime.Prefabs.Instantiate(Match3GameSettings.DefaultPiecePrefab);
        piece.GetComponent<Piece>()!.SetPieceType(Piece.PieceType.BOMB);
        var controller = piece.GetComponentInChildren<PowerupFormAnimationController>()!;
        var sprites = new List<Renderer> { Sprite(piece, "A", 0), Sprite(piece, "B", 3) };

        controller.OnComplete();
        Assert.All(sprites, s => Assert.Equal(PowerupFormAnimationController.DEFAULT_PIECE_LAYER_NAME, s.SortingLayerName));
        controller.AnimateBoosterSpawn(sprites, 2);

        // Index 2 lifts both sprites by 4, from 0 and 3 to 4 and 7, so their order among
        // themselves is kept. The effect's layer of 8 lies one above the highest sprite.
        Assert.Equal([4, 7], sprites.Select(s => s.SortingOrder));
        Assert.All(sprites, s => Assert.Equal(PowerupFormAnimationController.ANIMATE_IN_LAYER_NAME, s.SortingLayerName));
        Assert.Equal(8, controller.EffectOverrideLayer);

        // The override layer falling back to UnsetOrder marks the end of the animation, when the
        // sprites must have their own orders 0 and 3 again.
        _host.RunUntil(() => controller.EffectOverrideLayer == PowerupFormAnimationController.UnsetOrder, 60, "the booster animation did not complete");
        Assert.Equal([0, 3], sprites.Select(s => s.SortingOrder));
        Assert.All(sprites, s => Assert.Equal(PowerupFormAnimationController.DEFAULT_PIECE_LAYER_NAME, s.SortingLayerName));
        Assert.Single(piece.GetComponentsInChildren<PowerupFormMatchEffect>(includeInactive: true));
    }

    [Fact]
    public void A_powerup_formed_by_a_match_pops_its_look_past_its_size_settles_on_it_and_reports_completion_once()
    {
        using var board = new PowerupBoard(seed: 3);
        board.Fixture.RunUntilSettled();
        // Four reds in a row make a match that forms a powerup. The loop stops in the frame it
        // appears, so its look is still at the starting scale.
        for (var x = 0; x < 4; x++)
            board.Fixture.PieceAt(x, 0).SetPieceType(Piece.PieceType.RED);
        Piece? formed = null;
        for (var frame = 0; frame < 300 && formed is null; frame++)
        {
            board.Runtime.Step(1f / 60);
            formed = board.Board.GetAllTiles().Select(t => t.Piece).FirstOrDefault(p => p is not null && p.IsPowerup());
        }
        Assert.NotNull(formed);
        var controller = formed.GetComponentInChildren<PowerupFormAnimationController>()!;
        var look = formed.GetCurrentPieceVariant()!.Transform;
        var completions = 0;
        controller.GetComponent<Common.AnimatorStateHandler>()!.AddListener((int)PowerupFormAnimationController.AnimationState.COMPLETE, () => completions++);
        Assert.Equal(PowerupFormAnimator.StartScale, look.LocalScale.X);

        board.Runtime.Step(1f / 60);
        Assert.InRange(look.LocalScale.X, PowerupFormAnimator.StartScale, PowerupFormAnimator.OvershootScale);
        // Starts the animation again in the middle of its first run. The listener is already
        // attached, so the single completion at the end shows that the interrupted run does not
        // report one too.
        controller.AnimatePowerupForm();
        Assert.Equal(PowerupFormAnimator.StartScale, look.LocalScale.X);
        var scales = new List<float>();
        for (var frame = 0; frame < 30; frame++)
        {
            board.Runtime.Step(1f / 60);
            scales.Add(look.LocalScale.X);
        }

        Assert.InRange(scales[0], PowerupFormAnimator.StartScale, 1f);
        Assert.InRange(scales.Max(), 1.15f, PowerupFormAnimator.OvershootScale);
        // Indices 6 to 14 are the 7th to 15th frame, so the peak must fall between about 0.12 and
        // 0.25 seconds.
        Assert.True(scales.IndexOf(scales.Max()) is > 5 and < 15, "the peak comes after the growth");
        Assert.Equal(new Vector3(1, 1, 1), look.LocalScale);
        Assert.Equal(1, completions);
    }

    private static Renderer Sprite(GameObject piece, string name, int order) =>
        new GameObject(piece.Runtime, name, piece.Transform).AddComponent<SpriteRenderer>(r =>
        {
            r.SortingLayerName = PowerupFormAnimationController.DEFAULT_PIECE_LAYER_NAME;
            r.SortingOrder = order;
        });
}
