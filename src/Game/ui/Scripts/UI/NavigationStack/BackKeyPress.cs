using Engine;

namespace Common;

/// <summary>One press of the back key is answered once: the first handler to claim it in a frame takes it.</summary>
public sealed class BackKeyPress
{
    private int _frame = -1;

    public static bool TryClaim(Runtime runtime)
    {
        var press = runtime.Singletons.Get<BackKeyPress>();
        if (press is null)
            runtime.Singletons.Register(press = new BackKeyPress());
        if (press._frame == runtime.Time.FrameCount)
            return false;
        press._frame = runtime.Time.FrameCount;
        return true;
    }
}
