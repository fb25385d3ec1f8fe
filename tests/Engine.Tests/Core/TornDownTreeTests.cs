using System.Runtime.CompilerServices;
using Engine.Hosting;

namespace Engine.Tests.Core;

/// <summary>A live object that still references one component of a destroyed screen (a listener never removed, a pooled
/// part lent to the screen) keeps that component only: the rest of the screen's tree and its scene are collected.</summary>
public class TornDownTreeTests
{
    public static TheoryData<string, Action<HeadlessHost, GameObject>> Ends => new()
    {
        { "the screen is destroyed", static (host, screen) => { Component.Destroy(screen); host.Step(); } },
        { "the screen's scene is unloaded by the next single load", static (host, _) => { host.Runtime.Scenes.Load("Next"); host.Step(); } },
        { "the screen's scene is unloaded alone", static (host, screen) => { host.Runtime.Scenes.Unload(screen.Scene!); host.Step(); } },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_reference_kept_to_a_part_of_a_destroyed_screen_holds_that_part_only(string name, Action<HeadlessHost, GameObject> end)
    {
        Assert.NotNull(name);
        using var host = new HeadlessHost();
        var holder = new GameObject("Pool").AddComponent<Holder>();
        host.Runtime.DontDestroyOnLoad(holder.GameObject);
        host.Runtime.Scenes.Register("Next", static _ => new GameObject("NextRoot"));
        var (screen, others) = BuildScreen(host, holder);

        end(host, screen.Target as GameObject ?? throw new InvalidOperationException("the screen went early"));
        Collect();

        Assert.False(others.IsAlive, "the screen's other objects and its scene are still reachable");
        Assert.True(holder.Held is Part { IsDestroyed: true });
    }

    [Fact]
    public void A_destroyed_manager_is_not_kept_by_the_registry_behind_its_instance_accessor()
    {
        using var host = new HeadlessHost();
        var manager = Register(host);

        DestroyObjectOf(manager);
        host.Step();
        Collect();

        Assert.False(manager.IsAlive);
        Assert.Null(host.Runtime.Singletons.Get<Part>());
    }

    /// <summary>Loads a screen whose root has a part lent to the holder (under an inactive panel that never woke) and a heavy
    /// sibling; answers the root, and the sibling, which stays alive while anything of the screen's tree or scene is reachable.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Screen, WeakReference Others) BuildScreen(HeadlessHost host, Holder holder)
    {
        // The builder stays registered: it keeps only the holder.
        host.Runtime.Scenes.Register("Screen", _ =>
        {
            var root = new GameObject(holder.Runtime, "ScreenRoot");
            var panel = new GameObject(holder.Runtime, "Panel", root.Transform);
            panel.SetActive(false);
            holder.Held = new GameObject(holder.Runtime, "Lent", panel.Transform).AddComponent<Part>();
            new GameObject(holder.Runtime, "Heavy", root.Transform).AddComponent<Part>().Payload = new byte[1 << 20];
        });
        var screen = host.Runtime.Scenes.Load("Screen")!.RootObjects[0];
        host.Step();
        return (new WeakReference(screen), new WeakReference(screen.Transform.Find("Heavy")!.GameObject.GetComponent<Part>()));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Register(HeadlessHost host)
    {
        var manager = new GameObject(host.Runtime, "Manager").AddComponent<Part>();
        manager.Payload = new byte[1 << 20];
        host.Runtime.Singletons.Register(manager);
        host.Step();
        return new WeakReference(manager);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void DestroyObjectOf(WeakReference component) => Component.Destroy(((Component)component.Target!).GameObject);

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    private sealed class Holder : Component
    {
        public object? Held { get; set; }
    }

    private sealed class Part : Component
    {
        public byte[]? Payload { get; set; }
    }
}
