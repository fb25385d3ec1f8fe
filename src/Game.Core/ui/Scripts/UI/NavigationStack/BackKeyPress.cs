namespace Common;

/// <summary>One press of the back key is answered once: the first handler to claim it in a frame takes it. While a screen holds
/// the key (the save-failed screen), no handler claims it.</summary>
public sealed class BackKeyPress
{
    private int _frame = -1;
    private Component? _holder;

    public static bool TryClaim(Runtime runtime)
    {
        var press = Of(runtime);
        if (press._holder.IsAlive() || press._frame == runtime.Time.FrameCount)
            return false;
        press._frame = runtime.Time.FrameCount;
        return true;
    }

    /// <summary>The back key belongs to <paramref name="holder"/> for as long as it lives.</summary>
    public static void HoldFor(Runtime runtime, Component holder) => Of(runtime)._holder = holder;

    public static bool IsHeld(Runtime runtime) => Of(runtime)._holder.IsAlive();

    /// <summary>The holder's own claim of the press, once a frame.</summary>
    public static bool TryClaimAsHolder(Runtime runtime, Component holder)
    {
        var press = Of(runtime);
        if (press._holder != holder || press._frame == runtime.Time.FrameCount)
            return false;
        press._frame = runtime.Time.FrameCount;
        return true;
    }

    /// <summary>Lets go of the key when <paramref name="holder"/> holds it.</summary>
    public static void Release(Runtime runtime, Component holder)
    {
        var press = Of(runtime);
        if (press._holder == holder)
            press._holder = null;
    }

    private static BackKeyPress Of(Runtime runtime)
    {
        var press = runtime.Singletons.Get<BackKeyPress>();
        if (press is null)
            runtime.Singletons.Register(press = new BackKeyPress());
        return press;
    }
}
