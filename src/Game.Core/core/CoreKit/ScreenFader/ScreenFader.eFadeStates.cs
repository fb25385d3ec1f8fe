/*
 * Lists the states ScreenFader.Update switches on; a new fader starts HIDDEN.
 */
namespace CoreKit;

public partial class ScreenFader
{
    public enum eFadeStates
    {
        HIDDEN = 0,
        FADING_IN = 1,
        VISIBLE = 2,
        FADING_OUT = 3,
        SCREEN_CAPTURE = 4,
    }
}
