/*
 * Checks the queries of PhysicsWorld2D (circle casts, rays and point overlaps) and the motion of
 * Rigidbody2D. Query tests place colliders through Add and ask the world directly, without
 * stepping a frame. Body tests step the host and compare velocity and position with values worked
 * out by hand. The host is made anew for each test, so no collider carries over.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics2D;

namespace Engine.Tests.Physics2D;

public sealed class PhysicsQueryTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Leaves the collider at its default size. The expected distances count on a box one unit
    /// wide, whose near face lies 0.5 before its centre.
    /// </summary>
    private T Add<T>(string name, Vector2 at, int layer = 0) where T : Collider2D, new()
    {
        var gameObject = new GameObject(_host.Runtime, name) { Layer = layer };
        gameObject.Transform.Position = new Vector3(at, 0);
        return gameObject.AddComponent<T>();
    }

    private PhysicsWorld2D World => PhysicsWorld2D.For(_host.Runtime);

    [Theory]
    [InlineData(8, new[] { "near", "middle", "far" })]
    [InlineData(2, new[] { "near", "middle" })]
    [InlineData(1, new[] { "near" })]
    public void CircleCastReturnsCollidersByDistanceWithinTheBuffer(int bufferSize, string[] expected)
    {
        // The colliders are added out of order, so the expected order can only come from sorting
        // by distance.
        Add<BoxCollider2D>("far", new Vector2(9, 0));
        Add<CircleCollider2D>("near", new Vector2(3, 0.4f));
        Add<BoxCollider2D>("middle", new Vector2(6, -0.3f));
        Add<BoxCollider2D>("off the path", new Vector2(5, 4));
        // A buffer that is too small must keep the nearest hits: with two places "far" is dropped,
        // although it was added first.
        var buffer = new RaycastHit2D[bufferSize];

        var count = World.CircleCastNonAlloc(Vector2.Zero, 0.25f, Vector2.UnitX, buffer, 100);

        Assert.Equal(expected, buffer.Take(count).Select(h => h.GameObject.Name));
        Assert.True(buffer.Take(count).Select(h => h.Distance).SequenceEqual(buffer.Take(count).Select(h => h.Distance).Order()));
    }

    [Theory]
    [InlineData(0f, 2.0f)]     // straight at the face: x = 3 - 0.5 - 0.5
    [InlineData(0.9f, 2.2f)]   // past the corner: the rounded swept corner is met later than the face would be
    [InlineData(1.01f, null)]  // clear of the corner
    public void CircleCastMeetsBoxFacesAndRoundedCorners(float boxY, float? expectedDistance)
    {
        // At boxY = 0.9 the near corner is (2.5, 0.4). The circle of radius 0.5 touches it when
        // its centre is sqrt(0.25 - 0.16) = 0.3 before it, at x = 2.2. At 1.01 the corner is 0.51
        // off the path, more than the radius.
        Add<BoxCollider2D>("box", new Vector2(3, boxY));

        var hit = World.CircleCast(Vector2.Zero, 0.5f, Vector2.UnitX, 10);

        Assert.Equal(expectedDistance, hit?.Distance is { } d ? MathF.Round(d, 3) : null);
    }

    [Fact]
    public void Ray_finds_the_nearest_active_box_on_the_masked_layers()
    {
        // Both nearer boxes must be passed over, one for being inactive and one for its layer. The
        // box behind meets both conditions but is farther away.
        Add<BoxCollider2D>("inactive", new Vector2(2, 0)).GameObject.SetActive(false);
        Add<BoxCollider2D>("other layer", new Vector2(3, 0), layer: 5);
        Add<BoxCollider2D>("target", new Vector2(4, 0), layer: 2);
        Add<BoxCollider2D>("behind", new Vector2(6, 0), layer: 2);

        var hit = World.Raycast(Vector2.Zero, Vector2.UnitX, 100, LayerMask.Of(2));

        Assert.Equal("target", hit?.GameObject.Name);
        // The box centre is at 4 and its near face half a unit before it.
        Assert.Equal(3.5f, hit!.Value.Distance, 3);
    }

    [Fact]
    public void Zero_direction_ray_and_point_overlap_find_what_is_under_the_point()
    {
        Add<CircleCollider2D>("circle", new Vector2(1, 1));

        // With a zero direction the ray only tests its origin. (1.2, 1.2) is about 0.28 from the
        // circle's centre and hits; (3, 3) misses in spite of the length of 1000.
        Assert.Equal("circle", World.Raycast(new Vector2(1.2f, 1.2f), Vector2.Zero, 1000)?.GameObject.Name);
        Assert.Null(World.Raycast(new Vector2(3, 3), Vector2.Zero, 1000));
        Assert.Equal("circle", World.OverlapPoint(new Vector2(0.7f, 1))?.GameObject.Name);
    }

    [Fact]
    public void Dynamic_body_falls_under_scaled_gravity_and_kinematic_body_keeps_its_velocity()
    {
        var falling = new GameObject(_host.Runtime, "falling").AddComponent<Rigidbody2D>(b => b.GravityScale = 2);
        var sliding = new GameObject(_host.Runtime, "sliding").AddComponent<Rigidbody2D>(b =>
        {
            b.BodyType = BodyType2D.Kinematic;
            b.Velocity = new Vector2(1, 0);
            b.AngularVelocity = 90;
        });

        // 60 frames make one second, so speeds can be read as distances: the sliding body moves 1
        // unit and turns 90 degrees, and the falling one reaches 2 * 9.81 downwards.
        _host.Step(60);

        Assert.Equal(-2 * 9.81f, falling.Velocity.Y, 2);
        Assert.True(falling.Transform.Position.Y < -9.5f);
        Assert.Equal(1f, sliding.Transform.Position.X, 3);
        Assert.Equal(90f, sliding.Transform.Rotation, 2);
    }

    [Fact]
    public void Impulse_changes_velocity_at_once_and_force_over_the_frame()
    {
        var body = new GameObject(_host.Runtime, "body").AddComponent<Rigidbody2D>(b => { b.GravityScale = 0; b.Mass = 2; });
        _host.Step();

        body.AddForce(new Vector2(4, 0), ForceMode2D.Impulse);
        // An impulse is divided by the mass and applied without waiting for a step: 4 / 2 = 2.
        Assert.Equal(2f, body.Velocity.X);
        body.AddForce(new Vector2(120, 0));
        _host.Step();

        // The force gives 120 / 2 = 60 units per second squared. Over one frame of 1/60 second
        // that adds 1 to the 2 from the impulse.
        Assert.Equal(3f, body.Velocity.X, 3);
    }
}
