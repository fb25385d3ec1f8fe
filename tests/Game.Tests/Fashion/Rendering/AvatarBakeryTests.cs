/*
 * Exercises the avatar bakery, which lends proxies that show a dressed puppet through one of four
 * atlas tiles. Borrow gets a proxy and gives it an outfit; frames must then be stepped for the
 * queued bakes to run. Static proxies bake once from a shared puppet, while live ones own a puppet
 * and go on taking turns. A turn counts as a completed bake even when nothing is drawn, so the
 * tests compare BakesCompleted with PassesRendered. They also cover what happens to tiles, puppets
 * and callbacks when proxies are hidden, returned or destroyed.
 */
using Engine.Hosting;
using Fashion;
using static Fashion.BakedAvatarProxy;
using static Game.Tests.Fashion.Rendering.ClothingWorld;

namespace Game.Tests.Fashion.Rendering;

public sealed class AvatarBakeryTests
{
    private static AvatarBakery NewBakery(ClothingWorld world) => new GameObject(world.Host.Runtime, "AvatarBakery").AddComponent<AvatarBakery>();

    /// <summary>
    /// Runs on the game's main-thread context, as a frame would. The proxy comes back even when no
    /// tile is free, so callers check OwnedIcon to learn whether it got one. With no look given,
    /// the outfit has no pieces.
    /// </summary>
    private static BakedAvatarProxy Borrow(ClothingWorld world, eRenderType render, eProtectionLevel protection, params string[] look) => world.OnMainThread(() =>
    {
        var proxy = AvatarBakery.GetAvatarInstance(render, protection)!;
        proxy.SetSelectedOutfit(Outfit(look), dataWasChanged: true);
        return proxy;
    });

    [Fact]
    public void Four_tiles_are_lent_live_proxies_get_puppets_of_their_own_and_a_static_puppet_is_hidden_after_its_bake()
    {
        using var world = new ClothingWorld();
        var bakery = NewBakery(world);
        var still = Borrow(world, eRenderType.STATIC, eProtectionLevel.FORCE_RESTRICTED, "Dress_SundressDaisy");
        Assert.Null(still.OwnedAvatar);
        // The static proxy owns no puppet, yet one now exists in the bakery's available list: the
        // one static bakes share.
        var shared = Assert.Single(bakery.AvailableAvatarInstances);
        var live = Borrow(world, eRenderType.LIVE, eProtectionLevel.ROUND_ROBBIN, "Top_CottonTee", "Bottom_HighWaistJeans");
        Assert.NotNull(live.OwnedAvatar);
        Assert.NotSame(shared, live.OwnedAvatar);
        Borrow(world, eRenderType.LIVE, eProtectionLevel.ROUND_ROBBIN, "Dress_WrapDressJade");
        Borrow(world, eRenderType.STATIC, eProtectionLevel.ROUND_ROBBIN, "Wig_BouncyCurls");
        // One shared puppet plus one for each of the two live proxies; the second static proxy
        // adds none.
        Assert.Equal(3, bakery.AvatarInstances.Count);

        // The four tiles are taken, so this proxy gets neither a tile nor a puppet, and the puppet
        // count stays at 3.
        var fifth = Borrow(world, eRenderType.LIVE, eProtectionLevel.ROUND_ROBBIN);
        Assert.Null(fifth.OwnedIcon);
        Assert.Null(fifth.OwnedAvatar);
        Assert.Equal(3, bakery.AvatarInstances.Count);

        // The two static proxies account for 2 of the 8 bakes, so at least 6 are turns of the live
        // ones.
        world.Host.RunUntil(() => bakery.BakesCompleted >= 8, timeout: HeadlessHost.HangBound, because: "both static proxies bake once and the live ones again and again");
        world.Host.RunUntil(() => live.OwnedAvatar!.Transform.LocalPosition == AvatarBakery.LivePuppetRestPosition, timeout: HeadlessHost.HangBound,
            because: "a live puppet waits below the camera between its bakes");
        Assert.True(live.OwnedAvatar!.GameObject.ActiveSelf);
        Assert.False(shared.GameObject.ActiveSelf);
        Assert.Equal(["Bottom_HighWaistJeans", "Top_CottonTee"], live.OwnedAvatar.GetFashionPieces().Select(p => p.Identifier.StringID).Order());
        var drawn = bakery.Passes!.PassesRendered;
        // At least one drawing for each of the four tiles, and no more than the completed turns,
        // since a turn may end without drawing.
        Assert.InRange(drawn, 4, bakery.BakesCompleted);

        var turns = bakery.BakesCompleted;
        world.Host.RunUntil(() => bakery.BakesCompleted >= turns + 4, timeout: HeadlessHost.HangBound, because: "the live proxies go on taking turns");
        // Four more turns without a new pass show that a live puppet at rest is not drawn again.
        Assert.Equal(drawn, bakery.Passes.PassesRendered);
    }

    [Fact]
    public void A_live_puppet_is_dressed_again_only_after_its_outfit_changed_and_then_with_the_change_animation()
    {
        using var world = new ClothingWorld();
        var bakery = NewBakery(world);
        var live = Borrow(world, eRenderType.LIVE, eProtectionLevel.ROUND_ROBBIN, "Top_CottonTee", "Bottom_HighWaistJeans");
        world.Host.RunUntil(() => bakery.BakesCompleted >= 3, timeout: HeadlessHost.HangBound, because: "the live proxy is baked in turn");
        var puppet = live.OwnedAvatar!;
        var moves = new List<string>();
        // Attached after the first bakes, so the list starts empty of anything played while the
        // puppet was first dressed.
        puppet.Animator!.StateEntered += (state, _) => moves.Add(state.Name);
        var top = puppet.PieceViews[FashionPieceSlot.Top];
        var bakes = bakery.BakesCompleted;
        var drawn = bakery.Passes!.PassesRendered;
        world.Host.RunUntil(() => bakery.BakesCompleted >= bakes + 3, timeout: HeadlessHost.HangBound, because: "unchanged bakes go on");
        // The same view object is still worn, so the unchanged turns did not rebuild the piece.
        Assert.Same(top, puppet.PieceViews[FashionPieceSlot.Top]);
        Assert.Empty(moves);
        Assert.Equal(drawn, bakery.Passes.PassesRendered);

        world.OnMainThread(() =>
        {
            live.SetSelectedOutfit(Outfit("Dress_SundressDaisy"), dataWasChanged: true);
            return 0;
        });
        // The waits follow the order of the change: the dress is put on and the top switched off,
        // then a new pass draws the tile. Only after that is the change flag checked, which must
        // have been cleared by then.
        world.Host.RunUntil(() => puppet.PieceViews.ContainsKey(FashionPieceSlot.Dress), timeout: HeadlessHost.HangBound, because: "the new outfit is put on");
        Assert.False(top.GameObject.ActiveSelf, "the top is taken off");
        world.Host.RunUntil(() => bakery.Passes.PassesRendered > drawn, timeout: HeadlessHost.HangBound, because: "the tile shows the new outfit");
        Assert.Contains("ChangeDress", moves);
        Assert.False(live.OutfitChangeOccured);
    }

    [Fact]
    public void The_turns_of_a_live_proxy_at_rest_allocate_nothing()
    {
        using var world = new ClothingWorld();
        var bakery = NewBakery(world);
        var live = Borrow(world, eRenderType.LIVE, eProtectionLevel.ROUND_ROBBIN, "Top_CottonTee", "Bottom_HighWaistJeans");
        // Lets the first dressing and drawing happen before measuring, because they build objects
        // and would count as allocations.
        world.Host.RunUntil(() => bakery.BakesCompleted >= 3, timeout: HeadlessHost.HangBound, because: "the live proxy is dressed and baked");
        var turns = bakery.BakesCompleted;

        var before = ThreadAllocations.Start();
        // Runs five bake waits' worth of frames, turning seconds into frames at 60 a second; at
        // least four turns must fall in that time, or a zero would prove nothing.
        world.Host.Step(5 * (int)(AvatarBakery.BAKE_WAIT_SECONDS * 60));
        // Read before the assertions, which may allocate on this thread themselves.
        var allocated = ThreadAllocations.Now - before;

        Assert.InRange(bakery.BakesCompleted, turns + 4, int.MaxValue);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_hidden_live_proxy_takes_no_turns_and_shown_again_takes_one_at_once()
    {
        using var world = new ClothingWorld();
        var bakery = NewBakery(world);
        var live = Borrow(world, eRenderType.LIVE, eProtectionLevel.ROUND_ROBBIN, "Top_CottonTee", "Bottom_HighWaistJeans");
        var turns = 0;
        live.SetBakeCallback(() => turns++);
        world.Host.RunUntil(() => turns >= 2, timeout: HeadlessHost.HangBound, because: "the shown proxy takes turns");

        live.GameObject.SetActive(false);
        var hiddenAt = turns;
        world.Host.Step(10 * (int)(AvatarBakery.BAKE_WAIT_SECONDS * 60));
        // One turn already under way when the proxy is hidden may still finish, so a single extra
        // callback is allowed over ten waits.
        Assert.InRange(turns, hiddenAt, hiddenAt + 1);
        Assert.Empty(bakery.BakeRequestQueue);
        // A hidden round-robin proxy keeps its tile, so it can go on when shown without borrowing
        // another.
        Assert.NotNull(live.OwnedIcon);

        var shownAt = turns;
        live.GameObject.SetActive(true);
        // Checked before any frame is stepped: activating the object must queue the proxy by
        // itself.
        Assert.Contains(live, bakery.BakeRequestQueue);
        world.Host.RunUntil(() => turns > shownAt, timeout: HeadlessHost.HangBound, because: "the proxy shown again takes a turn");
    }

    [Fact]
    public void Hiding_a_restricted_proxy_frees_its_tile_a_round_robin_one_keeps_it_and_a_returned_proxy_never_calls_back()
    {
        using var world = new ClothingWorld();
        var bakery = NewBakery(world);
        var restricted = Borrow(world, eRenderType.STATIC, eProtectionLevel.FORCE_RESTRICTED, "Top_CottonTee");
        var kept = Borrow(world, eRenderType.LIVE, eProtectionLevel.ROUND_ROBBIN, "Dress_SundressDaisy");
        var returned = Borrow(world, eRenderType.STATIC, eProtectionLevel.ROUND_ROBBIN, "Dress_WrapDressJade");
        // Takes the fourth and last tile, so the free count below comes from the hiding alone.
        Borrow(world, eRenderType.STATIC, eProtectionLevel.ROUND_ROBBIN, "Wig_BouncyCurls");
        var calls = 0;
        returned.SetBakeCallback(() => calls++);
        var tile = restricted.OwnedIcon;

        restricted.GameObject.SetActive(false);
        kept.GameObject.SetActive(false);
        Assert.Null(restricted.OwnedIcon);
        Assert.NotNull(kept.OwnedIcon);
        Assert.NotNull(kept.OwnedAvatar);
        // Both proxies were hidden but one tile came free: the restricted proxy gave its tile up,
        // while the round-robin one kept tile and puppet.
        Assert.Equal(1, bakery.FreeTileCount);
        var next = Borrow(world, eRenderType.STATIC, eProtectionLevel.FORCE_RESTRICTED, "Shoes_BalletFlats");
        Assert.Same(tile, next.OwnedIcon);

        // No frame has been stepped since this proxy was borrowed, so its bake has not yet run.
        // Returning it must cancel the callback for good and free its tile, which is the one
        // counted at the end.
        AvatarBakery.ReturnAvatarInstance(returned);
        world.Host.RunUntil(() => next.OwnedIcon is { } shown && bakery.BakeRequestQueue.Count == 0, timeout: HeadlessHost.HangBound,
            because: "the remaining static proxies bake");
        Assert.Equal(0, calls);
        Assert.Equal(1, bakery.FreeTileCount);
    }

    [Fact]
    public void Tiles_destroyed_with_their_screen_are_made_again_for_the_next_screen()
    {
        using var world = new ClothingWorld();
        var avatars = NewBakery(world);
        var portraits = new GameObject(world.Host.Runtime, "ProfileIconBakery").AddComponent<ProfileIconBakery>();
        var screen = new GameObject(world.Host.Runtime, "Screen");
        // Parents the whole stock of tiles of both bakeries to one screen, so that destroying the
        // screen takes the proxies with it without their being returned.
        world.OnMainThread(() =>
        {
            for (var i = 0; i < BakedAvatarNodeInfo.MAX_TILE_INDEX; i++)
                AvatarBakery.GetAvatarInstance(eRenderType.LIVE, eProtectionLevel.ROUND_ROBBIN)!.Transform.SetParent(screen.Transform, keepWorldPose: false);
            for (var i = 0; i < BakedProfileNodeInfo.MAX_TILE_INDEX; i++)
                ProfileIconBakery.GetProfileIconInstance()!.Transform.SetParent(screen.Transform, keepWorldPose: false);
            return 0;
        });
        world.Host.Step(10);
        Component.Destroy(screen);
        world.Host.Step(2);

        var again = world.OnMainThread(() => (
            Avatars: Enumerable.Range(0, BakedAvatarNodeInfo.MAX_TILE_INDEX).Select(_ => AvatarBakery.GetAvatarInstance(eRenderType.LIVE, eProtectionLevel.ROUND_ROBBIN)!).ToList(),
            Portraits: Enumerable.Range(0, BakedProfileNodeInfo.MAX_TILE_INDEX).Select(_ => ProfileIconBakery.GetProfileIconInstance()!).ToList()));

        // A destroyed engine object can still be a non-null reference, so the tiles are tested for
        // being alive and not just for null.
        Assert.All(again.Avatars, p => Assert.True(p.OwnedIcon.IsAlive()));
        Assert.All(again.Portraits, p => Assert.True(p.OwnedIcon.IsAlive()));
        // Turns a tile's place in the 2 by 2 atlas into an index, for example column 1, row 1
        // gives 1 * 2 + 1 = 3. Getting 0 to 3 once each means no tile was lost or lent twice.
        Assert.Equal(Enumerable.Range(0, 4), again.Avatars.Select(p => p.OwnedIcon!.TileY * 2 + p.OwnedIcon.TileX).Order());
        // Four live puppets plus the shared one make 5; a second set made beside the first would
        // go past that.
        Assert.True(avatars.AvatarInstances.Count <= BakedAvatarNodeInfo.MAX_TILE_INDEX + 1, "the puppets of the destroyed screen are used again");
        Assert.NotNull(portraits);
    }
}
