/*
 * Checks how a MonoBehaviourSingleton finds, creates and guards its instance. MarkedManager
 * carries InstantiateDefault and PlainManager does not, and that difference decides whether
 * reading Instance with none present creates one or yields null. The host comes first in each
 * test, because the game objects made here without a runtime argument need a current one.
 */
using Common;
using Engine.Hosting;

namespace Game.Tests.Core;

public class SingletonTests
{
    [InstantiateDefault]
    public sealed class MarkedManager : MonoBehaviourSingleton<MarkedManager>;

    public sealed class PlainManager : MonoBehaviourSingleton<PlainManager>;

    [Fact]
    public void A_marked_manager_is_made_once_on_first_use_and_never_again_after_quit()
    {
        using var host = new HeadlessHost();
        var first = MarkedManager.Instance;
        Assert.NotNull(first);
        Assert.Same(first, MarkedManager.Instance);
        // Instance was read twice, yet a single root object exists, placed in the scene that
        // outlives scene loads.
        Assert.Single(host.Runtime.Scenes.SurvivorScene.RootObjects);

        Component.Destroy(first.GameObject);
        host.Step();
        // Once the created manager has been destroyed, reading Instance no longer makes a
        // replacement, so late callers during shutdown cannot bring it back.
        Assert.Null(MarkedManager.Instance);
        Assert.Empty(host.Runtime.Scenes.SurvivorScene.RootObjects);

        // The ban covers automatic creation alone; a manager added by hand still becomes the
        // instance.
        var again = new GameObject("Again").AddComponent<MarkedManager>();
        Assert.Same(again, MarkedManager.Instance);
    }

    [Fact]
    public void A_second_manager_destroys_itself_and_the_first_survives_scene_loads()
    {
        using var host = new HeadlessHost();
        // These callbacks run when their scene is loaded, so the second manager appears while the
        // first is alive.
        host.Runtime.Scenes.Register("Title", _ => new GameObject("Plain").AddComponent<PlainManager>());
        host.Runtime.Scenes.Register("Menu", _ => new GameObject("Plain copy").AddComponent<PlainManager>());
        host.Runtime.Scenes.Load("Title");
        var first = PlainManager.Instance;

        host.Runtime.Scenes.Load("Menu");
        // Gives the surplus manager the frame it needs to be gone before the search by name.
        host.Step();

        Assert.Same(first, PlainManager.Instance);
        Assert.False(first!.IsDestroyed);
        Assert.Null(host.Runtime.Find("Plain copy"));
    }

    [Fact]
    public void A_missing_plain_manager_is_absent_with_a_warning()
    {
        using var host = new HeadlessHost();
        Assert.Null(PlainManager.Instance);
        Assert.Contains(host.LogSink.Entries, e => e.Message.Contains("PlainManager Instance is null"));
    }
}
