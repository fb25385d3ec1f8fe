/*
 * Checks that a skeleton player raises events, completes and queues clips, and poses its parts
 * correctly for different update steps. The constructor builds a one-part skeleton with a
 * one-second clip, a half-second clip and a skin, and sends both the Event and Complete callbacks
 * to one list. Tests start clips on track 0, advance time through Run or Update without any host,
 * and then compare the list or the pose.
 */
using System.Drawing;
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;

namespace Engine.Tests.Animation;

public sealed class SkeletonPlayerTests
{
    private readonly List<string> _log = [];
    private readonly SkeletonPlayer _player;

    public SkeletonPlayerTests()
    {
        var data = new SkeletonData();
        data.Parts.Add(new SkeletonPart("arm", Sprite("arm"), new Vector2(10, 0)));
        var wave = new SkeletonAnimationClip("wave", 1f);
        // The events sit at the very start, the middle and the very end, so the tests cover both
        // clip boundaries, where a loop could skip or repeat one.
        wave.Events.AddRange([(0f, "start"), (0.5f, "peak"), (1f, "end")]);
        wave.Tracks[("arm", AnimatedProperty.PositionY)] = AnimationCurve.Linear(0, 0, 1, 20);
        data.Animations["wave"] = wave;
        data.Animations["bow"] = new SkeletonAnimationClip("bow", 0.5f) { Events = { (0.25f, "bow") } };
        // A skin maps a part name to the sprite that takes the place of the part's own.
        data.Skins["gold"] = new() { ["arm"] = Sprite("gold arm") };
        _player = new SkeletonPlayer(data);
        _player.Event += (_, name) => _log.Add(name);
        _player.Complete += entry => _log.Add($"complete {entry.Animation.Name}");
    }

    private static Sprite Sprite(string name) => new(name, new Texture(name, 8, 8), new RectangleF(0, 0, 8, 8), new Vector2(0.5f, 0.5f));

    private void Run(float seconds, float step = 1f / 60f)
    {
        // Rounding to three decimals before the cast keeps a quotient such as 119.99999 from being
        // cut to 119 steps, while 2.999 / 0.1 = 29.99 still gives 29.
        var steps = (int)MathF.Round(seconds / step, 3);
        for (var i = 0; i < steps; i++)
            _player.Update(step);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    [InlineData(0.35f)]
    public void LoopingAnimationRaisesEachEventOncePerLoop(float step)
    {
        _player.SetAnimation(0, "wave", loop: true);

        // The three step sizes stop at about 2.98, 2.9 and 2.8 seconds, past the third peak at 2.5
        // but short of the third completion at 3. That gives three starts, three peaks and two
        // completions.
        Run(2.999f, step);

        Assert.Equal(3, _log.Count(e => e == "start"));
        Assert.Equal(3, _log.Count(e => e == "peak"));
        Assert.Equal(2, _log.Count(e => e == "complete wave"));
        Assert.InRange(_log.Count(e => e == "end"), 2, 3);
    }

    [Fact]
    public void Queued_animation_starts_when_the_current_completes()
    {
        _player.SetAnimation(0, "wave", loop: false);
        _player.AddAnimation(0, "bow", loop: false);

        Run(2f);

        // The queued clip begins only after the first clip's end event and its completion, in that
        // order.
        Assert.Equal(["start", "peak", "end", "complete wave", "bow", "complete bow"], _log);
    }

    [Fact]
    public void Jump_to_end_completes_and_the_pose_is_the_last_key_with_the_skin()
    {
        _player.SetAnimation(0, "wave", loop: false);
        _player.SetSkin("gold");
        _player.Update(0.1f);

        _player.JumpToEnd();

        var arm = Assert.Single(_player.Pose());
        // X keeps the part's own 10, since the clip has a track for Y alone, and Y is the curve's
        // last key, 20.
        Assert.Equal(new Vector2(10, 20), arm.Position);
        Assert.Equal("gold arm", arm.Sprite?.Name);
        Assert.Equal("complete wave", _log[^1]);
    }
}
