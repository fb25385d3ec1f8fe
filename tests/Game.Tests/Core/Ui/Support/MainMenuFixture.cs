using System.Numerics;
using Common;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace Game.Tests.Core.Ui.Support;

/// <summary>The main-menu scene built headless on a 540 × 960 screen, with scripted input and the event system.</summary>
public sealed class MainMenuFixture : IDisposable
{
    public MainMenuFixture(Action<Runtime>? before = null)
    {
        Host = new HeadlessHost();
        Host.Runtime.MakeCurrent();
        InputSystem.Install(Host.Runtime, Pointer);
        EventSystem.Install(Host.Runtime);
        var clock = new GameObject(Host.Runtime, "Clock").AddComponent<global::Common.TimeSync>();
        Popups = new GameObject(Host.Runtime, "PopupManager").AddComponent<PopupManager>(p =>
        {
            p.Clock = clock;
            p.DefaultOrderingData = OrderingJson;
        });
        before?.Invoke(Host.Runtime);
        Popups.NonEventDialogDictionary = [new("A", null), new("B", null), new("T", null)];
        Menu = MainMenuScene.Build(Host.Runtime).GetComponent<MainMenuScene>()!;
        Host.Step();
    }

    /// <summary>Must-see "A" then "B", trickle "T" with one per visit; all three name dialogs.</summary>
    public const string OrderingJson = """{ "MustSee": ["A", "B"], "Trickle": ["T"], "NumberOfTricklesToShow": 1 }""";

    public HeadlessHost Host { get; }
    public ScriptedInputSource Pointer { get; } = new();
    public PopupManager Popups { get; }
    public MainMenuScene Menu { get; }
    public HorizontalPageSwipingScrollRect Pages => Menu.Pages!;
    public float ContentX => Pages.Content!.AnchoredPosition.X;

    /// <summary>Drags the first touch through the given x positions, one frame each, and releases.</summary>
    public void Drag(float y, params float[] xs)
    {
        Pointer.Press(new Vector2(xs[0], y));
        Host.Step();
        foreach (var x in xs[1..])
        {
            Pointer.MoveTo(new Vector2(x, y));
            Host.Step();
        }
        Pointer.Release();
        Host.Step();
    }

    /// <summary>Press, hold for a frame, release at the centre of a UI element.</summary>
    public void Tap(Component ui)
    {
        Pointer.Press(Game.Tests.Match3.LevelScreenFixture.ScreenOf(ui.GetComponent<RectTransform>()!));
        Host.Step(2);
        Pointer.Release();
        Host.Step();
    }

    /// <summary>Steps past the popup queue's settling delay and the update sequence.</summary>
    public void Settle() => Host.Step(90);

    public void Dispose() => Host.Dispose();
}
