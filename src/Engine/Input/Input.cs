/*
 * Forwards static queries to the InputSystem of the current runtime, looking it up anew on each
 * call, so a change of runtime takes effect at once. The answers change when that system's Run
 * reads its source, once a frame.
 */
using System.Numerics;

namespace Engine.Input;

/// <summary>Static input queries; they read the input system of the runtime current here (nothing is pressed when none is installed).</summary>
public static class Input
{
    private static InputSystem? System => Runtime.CurrentOrNull?.GetSystem<InputSystem>();

    public static int TouchCount => System?.TouchCount ?? 0;

    public static IReadOnlyList<Touch> Touches => System?.Touches ?? [];

    public static Vector2 MousePosition => System?.MousePosition ?? Vector2.Zero;

    public static string InputString => System?.InputString ?? "";

    public static bool BackPressed => System?.BackPressed ?? false;

    /// <summary>
    /// The list also holds ended and canceled touches, so valid indices can reach past TouchCount;
    /// an index outside it throws.
    /// </summary>
    public static Touch GetTouch(int index) => Touches[index];

    /// <summary>
    /// The button number is matched against touch finger ids, so button 0 is finger 0.
    /// </summary>
    public static bool GetMouseButtonDown(int button) => System?.GetMouseButtonDown(button) ?? false;

    public static bool GetMouseButton(int button) => System?.GetMouseButton(button) ?? false;

    public static bool GetMouseButtonUp(int button) => System?.GetMouseButtonUp(button) ?? false;

    public static bool GetKeyDown(Key key) => System?.GetKeyDown(key) ?? false;

    public static bool GetKey(Key key) => System?.GetKey(key) ?? false;

    public static bool GetKeyUp(Key key) => System?.GetKeyUp(key) ?? false;
}
