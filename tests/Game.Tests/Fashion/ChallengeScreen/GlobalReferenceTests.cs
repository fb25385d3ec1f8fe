/*
 * Checks how GlobalReference.Get finds components by name and type. Get is static and is given no
 * runtime, so the constructor makes the test's own host current before anything is registered.
 * Register then adds the references that the tests look up.
 */
using Engine.Hosting;
using Engine.UI;
using Fashion;

namespace Game.Tests.Fashion.ChallengeScreen;

/// <summary>Components found by name across scenes: the last one registered under a name wins, a destroyed one is absent,
/// and one of another type than asked for is not handed out.</summary>
public sealed class GlobalReferenceTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public GlobalReferenceTests() => _host.Runtime.MakeCurrent();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A null name makes the reference use objectName, and a null target makes it register itself.
    /// </summary>
    private GlobalReference Register(string objectName, string? name, Component? target = null) =>
        new GameObject(_host.Runtime, objectName).AddComponent<GlobalReference>(r => (r.ReferenceName, r.Target) = (name, target));

    [Fact]
    public void The_last_component_registered_under_a_name_is_found_until_it_is_destroyed()
    {
        var first = new GameObject(_host.Runtime, "First").AddComponent<Image>();
        var second = new GameObject(_host.Runtime, "Second").AddComponent<Image>();
        Register("A", "Area", first);
        var latest = Register("B", "Area", second);

        Assert.Same(second, GlobalReference.Get<Image>("Area"));

        Component.Destroy(latest.GameObject);
        Component.Destroy(second.GameObject);
        // The frame lets the destruction take effect. Reference "A" and its image are still alive,
        // yet the lookup gives null and does not fall back to them.
        _host.Runtime.Step(1 / 60f);
        Assert.Null(GlobalReference.Get<Image>("Area"));
    }

    [Fact]
    public void Without_a_name_or_a_target_the_object_registers_itself_under_its_own_name()
    {
        var reference = Register("Area_Background", name: null);

        Assert.Same(reference, GlobalReference.Get<GlobalReference>("Area_Background"));
        // The name is known, but its target is a GlobalReference and not an Image.
        Assert.Null(GlobalReference.Get<Image>("Area_Background"));
        Assert.Null(GlobalReference.Get<GlobalReference>("Unknown"));
    }
}
