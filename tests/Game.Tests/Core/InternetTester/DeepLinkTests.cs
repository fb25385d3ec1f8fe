/*
 * Checks that deep links are kept until a listener takes them, and how many are kept.
 * DeepLinkManager offers a link to its listeners in the order they registered until one returns
 * true; while none does, the link stays in PendingDeepLinks.
 */
using Common;
using Engine.Hosting;
using Platform.DeepLinks;

namespace Game.Tests.Core.InternetTester;

public sealed class DeepLinkTests
{
    [Fact]
    public void A_launch_link_waits_for_the_first_listener_that_accepts_it()
    {
        using var host = new HeadlessHost();
        var source = new DeepLinkSourceStandIn("cc://open/shop");
        // The source is registered before Instance is used, as the launch link has to be pending
        // right after that.
        host.Runtime.Singletons.Register<IDeepLinkSource>(source);
        var links = DeepLinkManager.Instance!;
        Assert.Equal(["cc://open/shop"], links.PendingDeepLinks);

        var declined = new List<string>();
        links.RegisterListener(url => { declined.Add(url); return false; });
        var first = new List<string>();
        links.RegisterListener(url => { first.Add(url); return true; });
        var second = new List<string>();
        links.RegisterListener(url => { second.Add(url); return true; });
        // The declining listener is asked first, the next one accepts, and the last is not asked.
        source.Activate("cc://open/event");

        Assert.Empty(links.PendingDeepLinks);
        Assert.Equal(["cc://open/shop", "cc://open/event"], first);
        Assert.Empty(second);
        Assert.Equal(["cc://open/shop", "cc://open/event"], declined);
    }

    [Fact]
    public void Pending_links_are_capped_and_the_oldest_goes()
    {
        using var host = new HeadlessHost();
        var links = DeepLinkManager.Instance!;
        for (var i = 0; i < DeepLinkManager.MaxPendingDeepLinks + 3; i++)
            links.FollowDeepLink("cc://link/" + i);
        Assert.Equal(DeepLinkManager.MaxPendingDeepLinks, links.PendingDeepLinks.Count);
        // Links 0, 1 and 2 were pushed out by the three beyond the cap, so link 3 is now the
        // oldest.
        Assert.Equal("cc://link/3", links.PendingDeepLinks[0]);
    }
}
