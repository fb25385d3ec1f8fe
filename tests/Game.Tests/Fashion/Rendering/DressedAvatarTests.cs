/*
 * Drives a FashionOutfitView through whole outfits, single pieces and avatar changes in a headless
 * ClothingWorld, then checks the piece views, body and sprites that result. A test makes its own
 * world, takes a view from NewView, fills it with Initialize and then applies the change under
 * test. Calls wrapped in world.Await are finished when the next assertion runs, while
 * world.OnMainThread hands back the task itself, so a test can look at the state before it
 * completes. The suffix of a view's name, as in Top_CottonTee_M, is the body size whose sprite it
 * was built from.
 */
using Engine.Logging;
using Fashion;
using static Game.Tests.Fashion.Rendering.ClothingWorld;

namespace Game.Tests.Fashion.Rendering;

public sealed class DressedAvatarTests
{
    private static FashionOutfitView NewView(ClothingWorld world) =>
        FashionAvatarTemplates.BuildOutfitView(world.Host.Runtime, "Avatar", null, System.Numerics.Vector3.Zero);

    [Fact]
    public void A_dress_replaces_the_top_and_bottom_views_and_no_default_fills_their_slots()
    {
        using var world = new ClothingWorld();
        var view = NewView(world);
        // No size is passed to Outfit, and the views built from it come out with the suffix _M, so
        // M is the starting size that the name checks in these tests rely on.
        world.Await(() => view.Initialize(Outfit("Top_CottonTee", "Bottom_HighWaistJeans", "Shoes_BalletFlats")), "the outfit is built");
        // Both views are fetched before the change because their slots are gone from PieceViews
        // afterwards, and the test still has to ask them whether they were switched off.
        var top = view.PieceViews[FashionPieceSlot.Top];
        var bottom = view.PieceViews[FashionPieceSlot.Bottom];
        Assert.Equal("Top_CottonTee_M", top.GameObject.Name);

        world.Await(() => view.ApplyPiece(Piece("Dress_SundressDaisy"), animate: false, applyDefault: true), "the dress is put on");

        // The outfit named no lips, so that view comes from the defaults, which shows that default
        // filling did run and still left Top and Bottom empty. Order() sorts the slots by enum
        // value, so the expected list must follow the declaration order and not the order of
        // wearing.
        Assert.Equal([FashionPieceSlot.Dress, FashionPieceSlot.Shoes, FashionPieceSlot.Lips], view.PieceViews.Keys.Order());
        Assert.True(view.AvatarView!.IrisRenderer!.GameObject.ActiveInHierarchy, "the body's own eyes do not stand in for the missing eye piece");
        Assert.False(top.GameObject.ActiveSelf, "the top is taken off");
        Assert.False(bottom.GameObject.ActiveSelf, "the bottom is taken off");
        Assert.Equal("Dress_SundressDaisy_M", view.PieceViews[FashionPieceSlot.Dress].GameObject.Name);
        // The outfit data has to drop the two pieces as well, since hiding the views alone would
        // leave GetFashionPieces reporting clothes that are no longer worn.
        Assert.DoesNotContain(view.GetFashionPieces(), p => p.Identifier.Slot is FashionPieceSlot.Top or FashionPieceSlot.Bottom);
    }

    /// <summary>A piece worn again on the same body size shows the view kept from its last wear, at its new level, and asks for no
    /// new load; on another body size it is built anew from that size's sprite.</summary>
    [Fact]
    public void A_piece_worn_again_shows_the_view_kept_from_its_last_wear_on_that_body_size_only()
    {
        using var world = new ClothingWorld();
        var view = NewView(world);
        world.Await(() => view.Initialize(Outfit("Top_CottonTee", "Shoes_BalletFlats")), "the outfit is built");
        var tee = view.PieceViews[FashionPieceSlot.Top];
        var flats = view.PieceViews[FashionPieceSlot.Shoes];

        // One set replaces both pieces by different routes: the slippers take the slot of the
        // flats, while the dress displaces the tee from another slot.
        world.Await(() => view.ApplyPieceSet(Outfit("Dress_SundressDaisy", "Shoes_GlassSlippers").PieceSet, animate: true), "the dress is put on");
        Assert.False(tee.GameObject.ActiveSelf || flats.GameObject.ActiveSelf, "the tee and the flats are taken off");
        // ToList takes a copy, because CurrentDatabase is live and the second wear reorders its
        // records before they are compared.
        var requested = world.Manager.UseHistory.CurrentDatabase!.OrderedPieceRecords!.ToList();
        var again = Outfit("Top_CottonTee", "Shoes_BalletFlats").PieceSet;
        // Only the tee is raised to level 2, so the same kept view must come back with changed
        // data, while the flats return unchanged.
        again.ApplyPiece(Piece("Top_CottonTee", level: 2));
        world.Await(() => view.ApplyPieceSet(again, animate: true), "the first look is worn again");

        Assert.Same(tee, view.PieceViews[FashionPieceSlot.Top]);
        Assert.Same(flats, view.PieceViews[FashionPieceSlot.Shoes]);
        Assert.True(tee.GameObject.ActiveInHierarchy && flats.GameObject.ActiveInHierarchy, "the kept views show");
        Assert.Equal(2, tee.Data.Level);
        // Child names run one behind the level: level 2 is shown by Level1, and Base, which
        // belongs to level 1, must be switched off.
        Assert.True(tee.Transform.Find("Level1")!.GameObject.ActiveSelf && !tee.Transform.Find("Base")!.GameObject.ActiveSelf, "the tee shows its new level");
        // Sorting both sides leaves only the question of which addresses exist, and an unchanged
        // set means that the second wear requested nothing new.
        Assert.Equal(requested.Order(), world.Manager.UseHistory.CurrentDatabase.OrderedPieceRecords!.Order());
        // Reuse still counts as use: the two addresses move to the end of the history, its most
        // recent part. They are sorted here because the order between the two is not part of the
        // rule.
        Assert.Equal(["Fashion/Items/Shoes_BalletFlats_M", "Fashion/Items/Top_CottonTee_M"], world.Manager.UseHistory.CurrentDatabase.OrderedPieceRecords!.TakeLast(2).Order());

        // Growing from M to L makes the kept M view unusable, so the slot must hold a different
        // object named for L.
        world.Await(() => view.ApplyAvatarChange((ref FashionAvatarData a) => a.Size = FashionAvatarSize.L), "the body grows");
        Assert.NotSame(tee, view.PieceViews[FashionPieceSlot.Top]);
        Assert.Equal("Top_CottonTee_L", view.PieceViews[FashionPieceSlot.Top].GameObject.Name);
    }

    /// <summary>Wearing the set already worn changes nothing and completes in its frame, so a screen that only makes sure of its
    /// look goes on at once: the dressing room opens on its start tab before a tap can choose another.</summary>
    [Theory]
    [InlineData("bare", new string[0])]
    [InlineData("dressed", new[] { "Top_CottonTee", "Shoes_BalletFlats" })]
    public void Wearing_the_set_already_worn_completes_in_its_frame(string body, string[] pieces)
    {
        using var world = new ClothingWorld();
        var view = NewView(world);
        world.Await(() => view.Initialize(Outfit(pieces)), "the outfit is built");
        // The copy holds the views from before the second call; comparing against PieceViews
        // directly would compare the collection with itself.
        var shown = view.PieceViews.Values.ToList();

        // IsCompleted is read straight from the returned task, without Await, so a call that
        // needed later frames would fail here. Outfit is called a second time, which means the set
        // has to be recognised by its contents. The bare case covers a set with no pieces chosen.
        Assert.True(world.OnMainThread(() => view.ApplyPieceSet(Outfit(pieces).PieceSet, animate: false)).IsCompleted, body + ": the set is worn at once");
        Assert.Equal(shown, view.PieceViews.Values);
    }

    /// <summary>The leotard's top half is a layer of the body: it shows on an avatar without a top and is hidden by a top or a
    /// dress, so it never shows under one.</summary>
    [Theory]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "Bottom_HighWaistJeans", "Shoes_BalletFlats" }, true)]
    [InlineData(new[] { "Top_CottonTee" }, false)]
    [InlineData(new[] { "Top_CottonTee", "Bottom_HighWaistJeans" }, false)]
    [InlineData(new[] { "Dress_SundressDaisy" }, false)]
    public void The_base_top_is_drawn_only_while_no_top_or_dress_is_worn(string[] pieces, bool drawn)
    {
        using var world = new ClothingWorld();
        var view = NewView(world);
        world.Await(() => view.Initialize(Outfit(pieces)), "the outfit is built");

        Assert.Equal(drawn, BaseTop(view).GameObject.ActiveInHierarchy);
        Assert.Equal(FashionAvatarTemplates.BaseTopSpriteAddress(FashionAvatarSize.M), BaseTop(view).Sprite!.Name);
        Assert.True(BaseTop(view).SortingOrder < FashionLayers.SlotOrder(FashionPieceSlot.Bottom), "the base top is drawn over clothing");
        // Rows that expect a hidden base top are finished here. The others go on to put a top on,
        // which covers the change from drawn to hidden on a live view and not just the state after
        // Initialize.
        if (!drawn)
            return;
        world.Await(() => view.ApplyPiece(Piece("Top_CottonTee"), animate: false, applyDefault: true), "a top is put on");
        Assert.False(BaseTop(view).GameObject.ActiveInHierarchy, "the base top shows under the top put on");
    }

    /// <summary>
    /// Looks the layer up by child name under the current AvatarView on every call, so the result
    /// stays right after a body has been rebuilt. Renaming the BaseTop child breaks this lookup.
    /// </summary>
    private static Engine.Rendering.SpriteRenderer BaseTop(FashionOutfitView view) =>
        view.AvatarView!.Transform.Find("BaseTop")!.GameObject.GetComponent<Engine.Rendering.SpriteRenderer>()!;

    [Fact]
    public void A_new_body_replaces_the_shown_one_only_once_its_sprites_are_loaded_and_shows_them_not_the_placeholder()
    {
        using var world = new ClothingWorld();
        var view = NewView(world);
        world.Await(() => view.Initialize(Outfit()), "the first body is built");
        var shown = view.AvatarView!;
        var small = Outfit();
        // This avatar differs from the first in size and hair, and its body sprite is expected in
        // the "deep" variant, the one a SkinTone of 0.9 selects in the colour test below.
        small.Avatar = new FashionAvatarData(FashionAvatarSize.S, FashionAvatarTorso.NoBoobs, FashionAvatarHips.NarrowHips,
            FashionAvatarHair.Bob, 0.9f, 0.4f, 0.5f, FashionAvatarStatus.InZazo);

        // The task is kept and not awaited, because the next three assertions need the moment when
        // the new body has been asked for but has not arrived.
        var building = world.OnMainThread(() => view.Initialize(small));
        // Guards the test itself: if the sprite were already loaded, there would be no loading
        // phase and the two checks after it would prove nothing.
        Assert.False(world.Assets.IsLoaded<Engine.Rendering.Sprite>(FashionAvatarTemplates.BodySpriteAddress(FashionAvatarSize.S, "deep")));
        Assert.True(shown.IsAlive(), "the body on screen stays while the new one's sprites load");
        Assert.Same(shown, view.AvatarView);
        world.Host.RunUntil(() => building.IsCompleted, timeout: Engine.Hosting.HeadlessHost.HangBound, because: "the new body is built");

        var built = view.AvatarView!;
        // Once the build is complete the former body must be destroyed, otherwise two avatars
        // would exist side by side.
        Assert.False(shown.IsAlive());
        Assert.Equal(FashionAvatarTemplates.BodySpriteAddress(FashionAvatarSize.S, "deep"), built.BodyRenderer!.Sprite!.Name);
        Assert.Equal(FashionAvatarTemplates.HairSpriteAddress(FashionAvatarHair.Bob),
            built.HairOptions.Get(FashionAvatarHair.Bob)!.GetComponent<Engine.Rendering.SpriteRenderer>()!.Sprite!.Name);
        Assert.NotSame(world.Assets.PlaceholderSprite, built.IrisRenderer!.Sprite);
    }

    [Fact]
    public void A_piece_without_art_logs_the_failure_and_the_old_view_stays()
    {
        using var world = new ClothingWorld();
        var view = NewView(world);
        world.Await(() => view.Initialize(Outfit("Top_CottonTee")), "the outfit is built");
        var shown = view.PieceViews[FashionPieceSlot.Top];

        // The load failure does not escape to the caller as far as this test is concerned: it ends
        // up in the log, and the Top slot keeps its earlier view.
        world.Await(() => view.ApplyPiece(Piece("Top_NoSuchShirt"), animate: false, applyDefault: true), "the missing piece is tried");

        // The expected text contains the full address with the size suffix _M, and the count of 1
        // also rules out a failure that is logged repeatedly.
        Assert.Equal(1, world.Logs.Count(LogLevel.Error, "Failed to load FashionPieceView for Fashion/Items/Top_NoSuchShirt_M with Error Message: "));
        Assert.Same(shown, view.PieceViews[FashionPieceSlot.Top]);
        Assert.True(shown.IsAlive());
    }

    [Theory]
    [InlineData("../../etc/passwd")]
    [InlineData("Shirt/../../Secret")]
    [InlineData("C:\\Windows")]
    public void A_piece_name_with_path_characters_is_refused_before_any_address_is_built(string name)
    {
        using var world = new ClothingWorld();
        var view = NewView(world);
        world.Await(() => view.Initialize(Outfit("Top_CottonTee")), "the outfit is built");

        world.Await(() => view.ApplyPiece(new FashionPieceData(new FashionPieceIdentifier(FashionPieceSlot.Top, name), 1), false, true), "the bad piece is tried");

        // The refusal is seen through its own message, which differs from the one for a failed
        // load, so the name was turned down before loading began.
        Assert.Equal(1, world.Logs.Count(LogLevel.Error, "cannot form an asset address"));
        // Clothing requests enter the use history before they load, so a history without the name
        // shows that no address containing it was ever requested.
        Assert.DoesNotContain(world.Manager.UseHistory.CurrentDatabase!.OrderedPieceRecords!, address => address.Contains(name, StringComparison.Ordinal));
        Assert.Equal("Top_CottonTee_M", view.PieceViews[FashionPieceSlot.Top].GameObject.Name);
    }

    /// <summary>
    /// A level n piece shows child number n - 1 and carries n - 1 sparkles: level 3 activates
    /// Level2 with two sparkle children, while level 1 activates Base with none.
    /// </summary>
    [Theory]
    [InlineData(1, "Base", 0)]
    [InlineData(2, "Level1", 1)]
    [InlineData(3, "Level2", 2)]
    public void A_piece_shows_the_child_of_its_level_with_one_sparkle_per_upgrade(int level, string child, int sparkles)
    {
        using var world = new ClothingWorld();
        var view = NewView(world);
        world.Await(() => view.Initialize(Outfit()), "the outfit is built");
        world.Await(() => view.ApplyPiece(Piece("Top_StripedSailorShirt", level), false, true), "the piece is put on");

        var piece = view.PieceViews[FashionPieceSlot.Top];
        var active = piece.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject).ToList();
        Assert.Equal([child], active.Select(c => c.Name));
        Assert.Equal(sparkles, active[0].Transform.ChildCount);
        // The children of all three levels stay in the hierarchy and only their active flag
        // differs, so a level change needs no new load.
        Assert.Equal(3, piece.Transform.ChildCount);
    }

    [Fact]
    public void Changing_only_a_colour_keeps_the_body_and_changing_the_size_rebuilds_it()
    {
        using var world = new ClothingWorld();
        var view = NewView(world);
        world.Await(() => view.Initialize(Outfit("Dress_WrapDressJade")), "the outfit is built");
        var body = view.AvatarView!;

        // The lambda receives the avatar struct by ref and edits it in place. A SkinTone of 0.9
        // only swaps the sprite to body_M_deep on the existing body object.
        world.Await(() => view.ApplyAvatarChange((ref FashionAvatarData a) => a.SkinTone = 0.9f), "the skin changes");
        Assert.Same(body, view.AvatarView);
        Assert.Equal("art/fashion/body_M_deep", body.BodyRenderer!.Sprite!.Name);

        // Size is part of the sprite addresses of both body and clothes, so this change replaces
        // the body and also reloads the dress as its _L version.
        world.Await(() => view.ApplyAvatarChange((ref FashionAvatarData a) => a.Size = FashionAvatarSize.L), "the size changes");
        Assert.NotSame(body, view.AvatarView);
        Assert.Equal("Dress_WrapDressJade_L", view.PieceViews[FashionPieceSlot.Dress].GameObject.Name);
    }
}
