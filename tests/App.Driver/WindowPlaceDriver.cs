using App.Hosting;
using Engine.Backends.Raylib;

namespace App.Driver;

/// <summary>For window tests (--place-window W,H,X,Y): moves and sizes the window on the first frame, as a player dragging it would.</summary>
public sealed class WindowPlaceDriver(WindowPlacement placement) : IAppDriver
{
    public bool IsDone => false;

    /// <summary>Reads "W,H,X,Y" in window pixels; null when the text is not four whole numbers.</summary>
    public static WindowPlaceDriver? Parse(string value)
    {
        var numbers = value.Split(',').Select(static p => int.TryParse(p, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : (int?)null).ToList();
        return numbers is [{ } width, { } height, { } x, { } y] ? new WindowPlaceDriver(new WindowPlacement(x, y, width, height, false)) : null;
    }

    public bool OpenFirstScene(Runtime runtime) => false;

    public void BeforeFrame(int frame, RaylibWindow window)
    {
        if (frame == 0)
            window.Place(placement);
    }
}
