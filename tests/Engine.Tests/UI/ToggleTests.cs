/*
 * Checks that a toggle keeps its graphic's visibility equal to its value, whichever of the two is
 * given first and whether or not the graphic starts out visible. Each row of the table sets a
 * first value, reads the graphic, then flips the value and reads again.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ToggleTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    public static TheoryData<bool, bool, bool, bool> FirstValues => new()
    {
        // first value, told without notifying, graphic given before the value, graphic made visible
        { false, true, true, true },
        { false, true, false, true },
        { false, false, true, true },
        { false, false, false, true },
        { false, true, true, false },
        { true, true, true, false },
        { true, true, false, false },
        { true, false, true, false },
        { true, false, false, false },
        { true, true, true, true },
    };

    [Theory]
    [MemberData(nameof(FirstValues))]
    public void The_graphic_shows_the_first_value_and_each_change_after_it(bool first, bool withoutNotify, bool graphicFirst, bool graphicVisible)
    {
        var rect = _ui.Element("Toggle", 0, 0, 90, 90);
        var toggle = rect.GameObject.AddComponent<Toggle>();
        var check = _ui.Element("Check", 0, 0, 90, 90, rect).GameObject.AddComponent<Image>(i => i.Enabled = graphicVisible);
        var notified = new List<bool>();
        toggle.OnValueChanged.AddListener(notified.Add);

        if (graphicFirst)
            toggle.Graphic = check;
        if (withoutNotify)
            toggle.SetIsOnWithoutNotify(first);
        else
            toggle.IsOn = first;
        if (!graphicFirst)
            toggle.Graphic = check;
        // Has to be read before the flip below, which changes the same graphic.
        var shownFirst = check.Enabled;
        toggle.IsOn = !first;

        Assert.Equal((first, !first), (shownFirst, check.Enabled));
        // A new toggle is off, so a first false is no change and only the flip is reported. A
        // first true set with notification is reported as well, giving true, then false.
        Assert.Equal(withoutNotify || !first ? [!first] : new[] { true, false }, notified);
    }
}
