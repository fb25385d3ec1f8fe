/*
 * Checks which animator states an outfit view enters when its clothes or avatar data change, and
 * that its pose returns to rest afterwards. Each test builds a view in its own ClothingWorld and
 * initializes it before acting, because the animator and body it inspects belong to the dressed
 * view. One test runs a table of changes to their end and compares the recorded state names. The
 * other leaves a change running and looks at it between frames.
 */
using System.Numerics;
using Engine.Hosting;
using Fashion;
using static Game.Tests.Fashion.Rendering.ClothingWorld;

namespace Game.Tests.Fashion.Rendering;

public sealed class AvatarAnimationTests
{
    private static readonly string[] Worn = ["Top_CottonTee", "Bottom_HighWaistJeans", "Shoes_BalletFlats"];

    /// <summary>
    /// Each row holds a label, which doubles as the wait's reason, the change to make, and the
    /// states expected besides idle. An empty list means the change must enter no such state. The
    /// shoe rows show what counts as a change: the worn pair at the same level plays nothing, while
    /// the same pair at level 2 plays ChangeShoes.
    /// </summary>
    public static TheoryData<string, Func<FashionOutfitView, Task>, string[]> Changes() => new()
    {
        { "new shoes, animated", v => v.ApplyPiece(Piece("Shoes_GlassSlippers"), animate: true, applyDefault: true), ["ChangeShoes"] },
        { "new shoes, not animated", v => v.ApplyPiece(Piece("Shoes_GlassSlippers"), animate: false, applyDefault: true), [] },
        { "the shoes already worn", v => v.ApplyPiece(Piece("Shoes_BalletFlats"), animate: true, applyDefault: true), [] },
        { "the worn shoes at another level", v => v.ApplyPiece(Piece("Shoes_BalletFlats", level: 2), animate: true, applyDefault: true), ["ChangeShoes"] },
        { "taking off the top", v => v.RemovePiece(FashionPieceSlot.Top, animate: true), ["ChangeTop"] },
        { "taking off a wig nobody wears", v => v.RemovePiece(FashionPieceSlot.Wig, animate: true), [] },
        { "a dress and shoes in one frame play one move", v => v.ApplyPieceSet(Outfit("Dress_SundressDaisy", "Shoes_GlassSlippers").PieceSet, animate: true), ["ChangeDress"] },
        { "getting ready", v => v.ApplyAvatarChange_Animated((ref FashionAvatarData a) => a.Status = FashionAvatarStatus.OutOfZazo, FashionAvatarAttribute.Status), ["GetZazoReady"] },
        { "a new hair colour", v => v.ApplyAvatarChange_Animated((ref FashionAvatarData a) => a.HairColor = 0.9f, FashionAvatarAttribute.HairColor), [] },
        { "a challenge step", v => Play(v.PlayAnimation_ChallengeStepComplete), ["ChallengeStepComplete"] },
        { "a challenge outfit", v => Play(v.PlayAnimation_ChallengeOutfitComplete), ["ChallengeOutfitComplete"] },
        { "a whole challenge", v => Play(v.PlayAnimation_ChallengeComplete), ["ChallengeComplete"] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_change_plays_its_move_once_and_the_pose_comes_back_to_rest(string change, Func<FashionOutfitView, Task> act, string[] moves)
    {
        using var world = new ClothingWorld();
        var view = FashionAvatarTemplates.BuildOutfitView(world.Host.Runtime, "Avatar", null, Vector3.Zero);
        world.Await(() => view.Initialize(Outfit(Worn)), "the outfit is built");
        var played = new List<string>();
        // Subscribed after the outfit is built, so states entered while dressing for the first
        // time are not recorded.
        view.Animator!.StateEntered += (state, _) => played.Add(state.Name);

        world.Await(() => act(view), change);
        // The change's task may end before its move does, and the trigger rows return a finished
        // task, so these frames give the animator time to play out and go back to idle.
        world.Host.Step(150);

        // Idle is dropped because the return to rest enters it too; comparing the whole remaining
        // sequence also catches a move that plays twice.
        Assert.Equal(moves, played.Where(s => s != FashionOutfitAnimations.IDLE_STATE));
        Assert.Equal(FashionOutfitAnimations.IDLE_STATE, view.Animator.GetCurrentAnimatorStateInfo(0).Name);
        AssertAtRest(view);
    }

    [Fact]
    public void An_animated_status_change_keeps_the_old_body_for_the_fallback_time_and_a_hidden_avatar_goes_back_to_rest()
    {
        using var world = new ClothingWorld();
        var view = FashionAvatarTemplates.BuildOutfitView(world.Host.Runtime, "Avatar", null, Vector3.Zero);
        world.Await(() => view.Initialize(Outfit(Worn)), "the outfit is built");
        var body = view.AvatarView!;

        // Started without waiting for the task, so the frames in the middle of the change can be
        // inspected.
        var change = world.OnMainThread(() => view.ApplyAvatarChange_Animated((ref FashionAvatarData a) => a.Status = FashionAvatarStatus.OutOfZazo, FashionAvatarAttribute.Status));
        world.Host.Step(20);
        // After 20 frames the outfit data already has the new status and the pose is moving, yet
        // the body object is still the old one. It is still there at frame 80 and is replaced by
        // the time the task completes.
        Assert.Same(body, view.AvatarView);
        Assert.Equal(FashionAvatarStatus.OutOfZazo, view.GetOutfitData().Avatar.Status);
        Assert.NotEqual(Vector3.One, Pose(view).LocalScale);
        world.Host.Step(60);
        Assert.Same(body, view.AvatarView);
        world.Host.RunUntil(() => change.IsCompleted, timeout: HeadlessHost.HangBound, because: "the body is refreshed after the fallback time");
        Assert.NotSame(body, view.AvatarView);

        view.PlayAnimation_ChallengeComplete();
        world.Host.Step(20);
        // Proves the move has displaced the pose; without this, the rest check after hiding could
        // pass on an avatar that never moved.
        Assert.NotEqual(0, Pose(view).LocalPosition.Y);
        // No frame is stepped between hiding and the check, so Hide itself must reset the pose
        // rather than leave it to the animator's next update.
        view.Hide();
        AssertAtRest(view);
        view.Show();
        world.Host.Step(5);
        Assert.Equal(FashionOutfitAnimations.IDLE_STATE, view.Animator!.GetCurrentAnimatorStateInfo(0).Name);
    }

    private static Task Play(Action trigger)
    {
        // Wraps a void trigger as a Task so that it fits the table's delegate type. The task is
        // complete at once and says nothing about when the animation ends.
        trigger();
        return Task.CompletedTask;
    }

    private static Transform Pose(FashionOutfitView view) => view.Animator!.Transform;

    /// <summary>
    /// Compares exactly, without tolerance, so the pose has to be set back to its rest values and
    /// not merely come near them.
    /// </summary>
    private static void AssertAtRest(FashionOutfitView view)
    {
        Assert.Equal(Vector3.One, Pose(view).LocalScale);
        Assert.Equal(Vector3.Zero, Pose(view).LocalPosition);
        Assert.Equal(0, Pose(view).LocalRotation);
    }
}
