/*
 * Runs FashionDialogs on a headless host to check how long it and its upgrade dialog live. The
 * constructor builds a new host and menu for each test, since xUnit makes a new instance of the
 * class per test, and Dispose releases the host. After each Destroy the host is stepped before the
 * result is checked.
 */
using Engine.Hosting;
using Fashion;

namespace Game.Tests.Fashion;

/// <summary>The menu's fashion dialogs: found in the runtime only while their object lives, and each dialog made once, kept, and
/// made again once it has gone.</summary>
public sealed class FashionDialogsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly GameObject _menu;
    private readonly FashionDialogs _dialogs;

    public FashionDialogsTests()
    {
        _host.Runtime.MakeCurrent();
        _menu = new GameObject(_host.Runtime, "Menu");
        _dialogs = _menu.AddComponent<FashionDialogs>();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void They_are_found_while_the_menu_lives_and_gone_with_it()
    {
        Assert.Same(_dialogs, _host.Runtime.Singletons.Get<FashionDialogs>());

        Component.Destroy(_menu);
        _host.Step();

        Assert.Null(_host.Runtime.Singletons.Get<FashionDialogs>());
    }

    [Fact]
    public void The_upgrade_dialog_is_kept_at_its_level_until_it_goes_and_then_made_anew()
    {
        var first = _dialogs.InstantiateUnopenedFashionPieceUpgradeDialog();
        // A sorting order changed by hand shows that the next call puts the level back on the kept
        // dialog, besides returning it.
        first.DialogCanvas!.SortingOrder = 999;

        Assert.Same(first, _dialogs.InstantiateUnopenedFashionPieceUpgradeDialog());
        Assert.Equal(FashionDialogs.PieceUpgradeSortingOrder, first.DialogCanvas.SortingOrder);

        Component.Destroy(first.GameObject);
        _host.Step();
        var second = _dialogs.InstantiateUnopenedFashionPieceUpgradeDialog();

        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);
    }
}
