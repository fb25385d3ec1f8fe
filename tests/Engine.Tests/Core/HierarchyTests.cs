/*
 * Checks the object tree: transforms and their world poses, lookups by type, name and path,
 * sibling order, deferred destruction and per-runtime singletons. Each test builds a small tree
 * inside its own headless host, changes it and reads the result back. Most results show without a
 * frame; only the removal of a destroyed component from its object's list needs a step. Poses are
 * compared with a small tolerance because turning and scaling round.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class HierarchyTests
{
    /// <summary>
    /// The child sits 2 to the right of the parent. Undoing the parent's 90 degree turn makes that
    /// (0, -2), and dividing by its scale of 2 gives the local (0, -1). The local scale halves for
    /// the same reason, while the world rotation stays 0.
    /// </summary>
    [Fact]
    public void Reparenting_keeps_the_world_pose()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent");
        parent.Transform.LocalPosition = new Vector3(10, 5, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalRotation = 90;
        var child = new GameObject("Child");
        child.Transform.Position = new Vector3(12, 5, 0);

        child.Transform.SetParent(parent.Transform);

        AssertClose(new Vector3(12, 5, 0), child.Transform.Position);
        AssertClose(new Vector3(0, -1, 0), child.Transform.LocalPosition);
        AssertClose(new Vector3(0.5f, 0.5f, 1), child.Transform.LocalScale);
        Assert.Equal(0, child.Transform.Rotation, 3);
    }

    /// <summary>
    /// The tree starts with the root at the origin, the middle at (2, 2) and the leaf 1 to its
    /// right, so the leaf is at (3, 2). Scaling the middle by 3 puts it at 2 + 3 * 1 = 5. Turning
    /// the root by 90 degrees sends (3, 2) to (-2, 3). With the middle turned and the root doubled,
    /// the leaf's offset becomes (0, 1), its place (2, 3), and then (4, 6). Reading the middle
    /// between two root moves must not leave the leaf at the first move's position.
    /// </summary>
    public static TheoryData<string, Action<Transform, Transform, Transform>, Vector3, float, Vector3> WorldPoseChanges => new()
    {
        // case, change after the leaf's world pose was read once, the leaf's world position, rotation and scale after it
        { "root moves", (root, _, _) => root.LocalPosition = new Vector3(10, 0, 0), new Vector3(13, 2, 0), 0, Vector3.One },
        { "middle scales", (_, middle, _) => middle.LocalScale = new Vector3(3, 3, 1), new Vector3(5, 2, 0), 0, new Vector3(3, 3, 1) },
        { "root turns", (root, _, _) => root.LocalRotation = 90, new Vector3(-2, 3, 0), 90, Vector3.One },
        { "leaf moves", (_, _, leaf) => leaf.LocalPosition = new Vector3(0, 0, 0), new Vector3(2, 2, 0), 0, Vector3.One },
        { "middle leaves the root", (_, middle, _) => middle.SetParent(null, keepWorldPose: false), new Vector3(3, 2, 0), 0, Vector3.One },
        { "leaf joins the root", (root, _, leaf) => leaf.SetParent(root, keepWorldPose: false), new Vector3(1, 0, 0), 0, Vector3.One },
        {
            "root moves twice, the middle read between",
            (root, middle, leaf) => { root.LocalPosition = new Vector3(10, 0, 0); _ = middle.Position; root.LocalPosition = new Vector3(20, 0, 0); },
            new Vector3(23, 2, 0), 0, Vector3.One
        },
        {
            "middle turns, then root scales",
            (root, middle, _) => { middle.LocalRotation = 90; root.LocalScale = new Vector3(2, 2, 1); },
            new Vector3(4, 6, 0), 90, new Vector3(2, 2, 1)
        },
        {
            "leaf moves to a turned parent keeping its pose",
            (root, _, leaf) => { root.LocalRotation = 90; leaf.SetParent(root); },
            new Vector3(-2, 3, 0), 90, Vector3.One
        },
    };

    [Theory]
    [MemberData(nameof(WorldPoseChanges))]
    public void A_world_pose_read_before_a_change_above_or_at_it_follows_the_change(
        string name, Action<Transform, Transform, Transform> change, Vector3 position, float rotation, Vector3 scale)
    {
        // The name only labels the case.
        Assert.NotNull(name);
        using var host = new HeadlessHost();
        var root = new GameObject("Root");
        var middle = new GameObject("Middle", root.Transform);
        middle.Transform.LocalPosition = new Vector3(2, 2, 0);
        var leaf = new GameObject("Leaf", middle.Transform);
        leaf.Transform.LocalPosition = new Vector3(1, 0, 0);
        // These reads are part of the test and not just a check of the setup: a pose remembered
        // from here must not survive the change below. Position, rotation, scale and matrix are
        // each read before and after.
        AssertClose(new Vector3(3, 2, 0), leaf.Transform.Position);
        Assert.Equal(0, leaf.Transform.Rotation);
        AssertClose(Vector3.One, leaf.Transform.LossyScale);
        AssertClose(new Vector3(3, 2, 0), leaf.Transform.LocalToWorld.Translation);

        change(root.Transform, middle.Transform, leaf.Transform);

        AssertClose(position, leaf.Transform.Position);
        AssertClose(position, leaf.Transform.LocalToWorld.Translation);
        Assert.Equal(rotation, leaf.Transform.Rotation, 3);
        AssertClose(scale, leaf.Transform.LossyScale);
    }

    [Fact]
    public void Components_are_found_on_children_and_parents_with_or_without_inactive_ones()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Root");
        var middle = new GameObject("Middle", root.Transform);
        var leaf = new GameObject("Leaf", middle.Transform);
        var hidden = leaf.AddComponent<RoutineHost>();
        // Deactivates the leaf through its parent; the leaf's own state is not touched.
        middle.SetActive(false);

        Assert.Null(root.GetComponentInChildren<RoutineHost>());
        Assert.Same(hidden, root.GetComponentInChildren<RoutineHost>(includeInactive: true));
        Assert.Single(root.GetComponentsInChildren<RoutineHost>(includeInactive: true));
        // Null because no marker exists yet; the same search finds one once the root has it.
        Assert.Null(leaf.GetComponentInParent<HierarchyMarker>());
        root.AddComponent<HierarchyMarker>();
        Assert.NotNull(leaf.GetComponentInParent<HierarchyMarker>(includeInactive: true));
        // The full path reaches an inactive object, while the search by name passes it over.
        Assert.Same(leaf, host.Runtime.FindByPath("Root/Middle/Leaf"));
        Assert.Null(host.Runtime.Find("Leaf"));
        Assert.Equal("Root/Middle/Leaf", leaf.Path);
    }

    /// <summary>
    /// Moving C to the front gives C, A, B. Index 1 is then where A already stands, so the order
    /// holds.
    /// </summary>
    [Fact]
    public void Children_keep_their_order_and_sibling_index_moves_them()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Root");
        var a = new GameObject("A", root.Transform);
        var b = new GameObject("B", root.Transform);
        var c = new GameObject("C", root.Transform);

        c.Transform.SetAsFirstSibling();
        a.Transform.SiblingIndex = 1;

        Assert.Equal(["C", "A", "B"], root.Transform.Children.Select(t => t.GameObject.Name));
        // B is a child of the root, so this would close a loop in the tree; it is refused with an
        // exception.
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(b.Transform));
    }

    /// <summary>
    /// Destruction has two stages. The component is dead to `IsAlive` and `GetComponent` at once,
    /// but stays in `Components` until the frame ends, so code that walks the raw list can still
    /// meet it.
    /// </summary>
    [Fact]
    public void A_destroyed_component_counts_as_absent_and_leaves_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        var gameObject = new GameObject("Holder");
        var marker = gameObject.AddComponent<HierarchyMarker>();

        Component.Destroy(marker);

        Assert.False(marker.IsAlive());
        Assert.Null(gameObject.GetComponent<HierarchyMarker>());
        Assert.Single(gameObject.Components);
        host.Step(1);
        Assert.Empty(gameObject.Components);
    }

    [Fact]
    public void Singletons_resolve_per_runtime_and_a_destroyed_one_is_absent()
    {
        using var first = new HeadlessHost();
        // No runtime is named here, so the manager is made while `first` is the only host.
        var manager = new GameObject("Manager").AddComponent<HierarchyMarker>();
        first.Runtime.Singletons.Register(manager);
        using var second = new HeadlessHost();

        Assert.Null(second.Runtime.Singletons.Get<HierarchyMarker>());
        Assert.Same(manager, first.Runtime.Singletons.Get<HierarchyMarker>());
        // No frame is stepped afterwards: the registry must stop returning the manager as soon as
        // it is destroyed.
        Component.Destroy(manager);
        Assert.Null(first.Runtime.Singletons.Get<HierarchyMarker>());
    }

    /// <summary>
    /// Where `Get` returns null, `Require` throws. A destroyed singleton gives the same message as
    /// one that was never registered, with the type's name in it.
    /// </summary>
    [Fact]
    public void A_required_singleton_is_the_registered_one_and_a_missing_or_destroyed_one_throws_naming_it()
    {
        using var host = new HeadlessHost();
        var manager = new GameObject("Manager").AddComponent<HierarchyMarker>();
        host.Runtime.Singletons.Register(manager);

        Assert.Same(manager, host.Runtime.Singletons.Require<HierarchyMarker>());
        Component.Destroy(manager);
        var destroyed = Assert.Throws<InvalidOperationException>(() => host.Runtime.Singletons.Require<HierarchyMarker>());
        Assert.Equal("Required service HierarchyMarker is not registered", destroyed.Message);
        var missing = Assert.Throws<InvalidOperationException>(() => host.Runtime.Singletons.Require<UnregisteredService>());
        Assert.Equal("Required service UnregisteredService is not registered", missing.Message);
    }

    /// <summary>
    /// Compares by distance, so the error of all three axes together must stay under 0.0001.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private sealed class HierarchyMarker : Component;

    /// <summary>
    /// Not a component and never registered, so `Require` has nothing to find for it.
    /// </summary>
    private sealed class UnregisteredService;
}
