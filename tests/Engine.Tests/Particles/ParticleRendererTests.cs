/*
 * Renders particles in a headless host and checks the draw commands kept in Render.LastFrame. The
 * constructor sets up a camera and two backdrop sprites; each test then adds an object with an
 * emitter and a renderer and steps the host. The order of the commands shows the sorting, and
 * their areas show place and size.
 */
using System.Drawing;
using System.Numerics;
using Engine.Hosting;
using Engine.Particles;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace Engine.Tests.Particles;

public sealed class ParticleRendererTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 3);

    public ParticleRendererTests()
    {
        // 960 pixels show 10 world units: 96 pixels a unit, the world origin at the screen centre (270, 480).
        new GameObject(_host.Runtime, "Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -10);
        // Sorting orders -1 and 1 leave room below, between and above, which the cases use with
        // -2, 0 and 2.
        Backdrop("Back", -1);
        Backdrop("Front", 1);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(-2, new[] { "spark", "spark", "spark", "Back", "Front" })]
    [InlineData(0, new[] { "Back", "spark", "spark", "spark", "Front" })]
    [InlineData(2, new[] { "Back", "Front", "spark", "spark", "spark" })]
    public void WorldParticlesSortWithSpritesAndDrawAtTheirWorldPlace(int order, string[] expectedTextures)
    {
        var spark = Sprite.WholeTexture(_host.Render.CreateTexture("spark", 8, 8, new Color[64]), 16);
        var burst = new GameObject(_host.Runtime, "Burst");
        burst.Transform.Position = new Vector3(1, 2, 0);
        burst.AddComponent<ParticleEmitter>(e =>
        {
            e.RatePerSecond = 0;
            e.Bursts.Add(new ParticleBurst(0, 3));
            // Without speed the three particles stay on the emitter, so one rectangle fits them
            // all. The long lifetime and the equal start and end colours keep the rest of their
            // look fixed too.
            e.Speed = Vector2.Zero;
            e.Lifetime = new Vector2(10, 10);
            e.StartSize = new Vector2(0.5f, 0.5f);
            e.StartColor = Color.FromHex("#FFD66B");
            e.EndColor = Color.FromHex("#FFD66B");
        });
        burst.AddComponent<ParticleRenderer>(r => { r.Sprite = spark; r.SortingOrder = order; });

        _host.Step();

        // The commands stand in the order they were drawn, so the list of texture names is the
        // sorting from back to front.
        var draws = _host.Render.LastFrame.Where(c => c.Kind == "texture").ToList();
        Assert.Equal(expectedTextures, draws.Select(c => c.Texture));
        Assert.All(draws.Where(c => c.Texture == "spark"), c =>
        {
            // The emitter at (1, 2) lands at x = 270 + 96 = 366 and y = 480 - 192 = 288, since
            // screen y runs down. Half a unit is 48 pixels, and taking off half of that gives the
            // corner (342, 264).
            Assert.Equal(new RectangleF(270 + 96 - 24, 480 - 192 - 24, 48, 48), c.Area);
            Assert.Equal(Color.FromHex("#FFD66B"), c.Color);
        });
    }

    [Fact]
    public void Particles_without_a_sprite_draw_as_squares_and_leave_when_they_die()
    {
        var burst = new GameObject(_host.Runtime, "Burst");
        burst.AddComponent<ParticleEmitter>(e =>
        {
            e.RatePerSecond = 0;
            // The burst must not come round again, or new squares could appear in the later frame.
            e.Looping = false;
            e.Bursts.Add(new ParticleBurst(0, 4));
            e.Lifetime = new Vector2(0.2f, 0.2f);
            e.StartSize = new Vector2(0.25f, 0.25f);
        });
        burst.AddComponent<ParticleRenderer>();

        _host.Step();
        // Counted before the next steps replace LastFrame. A size of 0.25 units at 96 pixels a
        // unit is 24 pixels, the width that picks out the particles.
        var squares = _host.Render.LastFrame.Count(c => c is { Kind: "rect", Area.Width: 24 });
        // 15 more frames are a quarter of a second, past the lifetime of 0.2.
        _host.Step(15);

        Assert.Equal(4, squares);
        Assert.DoesNotContain(_host.Render.LastFrame, c => c is { Kind: "rect", Area.Width: 24 });
    }

    /// <summary>
    /// Gives the object and its texture the same name, by which the sorting test recognises the
    /// draw.
    /// </summary>
    private void Backdrop(string name, int order)
    {
        var texture = _host.Render.CreateTexture(name, 16, 16, new Color[256]);
        new GameObject(_host.Runtime, name).AddComponent<SpriteRenderer>(r => { r.Sprite = Sprite.WholeTexture(texture); r.SortingOrder = order; });
    }
}
