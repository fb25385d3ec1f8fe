using System.Diagnostics;
using App;
using App.Hosting;
using Common;
using CoreKit;
using Engine.Backends.Raylib;
using Engine.Input;
using Engine.UI;
using Fashion;
using static Game.Bench.MenuProbe;

namespace Game.Bench;

/// <summary>The dressing room in the App's window, as the played player (PlayedPlayer) opens it from the looks page, beside the
/// idle menu of the same run: the CPU part of a frame (the frame without the window's last submission and swap), the batch
/// flushes and the texture changes a frame, and the main thread's bytes allocated a frame (the whole frame, the window's
/// submission with it); then the bytes of the Crowns, Home and Shop pages (the shop once its carousels showed each offer),
/// each shown with the page view's own jump, for the menu bench's headless figures to stand beside.</summary>
public static class DressingRoomBench
{
    public const string Mode = "--dressing-room";
    private const int SettleFrames = 120;
    private const int Frames = 600;
    private const int FrameLimit = 60 * 120;
    private const double CpuGoal = 2;
    private const int FlushGoal = 10;
    private const int TextureChangeGoal = 20;

    public static int Run()
    {
        var folder = StartupBench.PlayerFolder(played: true);
        var watch = new RoomWatch();
        try
        {
            AppMain.Run(new AppOptions { DataFolder = folder, Seed = 1, Frames = FrameLimit }, watch);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        if (watch.Menu is not { } menu || watch.Room is not { } room)
        {
            Console.Error.WriteLine($"the dressing room was not reached within {FrameLimit} frames (stopped {watch.Stage})");
            return 1;
        }
        Console.WriteLine($"{PlayedPlayer.Description}, {Frames} frames each, medians (flushes and texture changes a frame):");
        Console.WriteLine($"  idle menu: CPU part {menu.Cpu:F2} ms, {menu.Flushes} flushes, {menu.TextureChanges} texture changes");
        Console.WriteLine($"  dressing room: CPU part {room.Cpu:F2} ms, {room.Flushes} flushes, {room.TextureChanges} texture changes");
        var ratio = room.Cpu / menu.Cpu;
        Console.WriteLine($"  dressing room / menu CPU part: {ratio:F2} (goal within {CpuGoal:0}x: {Met(ratio <= CpuGoal)}); "
            + $"flushes under {FlushGoal}: {Met(room.Flushes < FlushGoal)}; texture changes under {TextureChangeGoal}: {Met(room.TextureChanges < TextureChangeGoal)}");
        Console.WriteLine($"  bytes allocated a frame in the window ({Frames} frames each; the game-server check every 15 s included):");
        foreach (var (screen, figures) in watch.Allocations)
            Console.WriteLine($"    {screen}: {figures}");
        return 0;
    }

    private static string Met(bool met) => met ? "met" : "NOT met";

    private readonly record struct Figures(double Cpu, int Flushes, int TextureChanges);

    /// <summary>Waits for the menu to settle, measures it, opens the dressing room from the looks page with its own pointer,
    /// lets it settle and measures it.</summary>
    private sealed class RoomWatch : IAppDriver
    {
        private static readonly (int Page, string Screen)[] PageTour = [((int)MainMenuPageType.RIGHT, "Crowns page"), (MainMenuBottomBar.HomePage, "Home page"), (ShopPage, "Shop page, its offers seen")];
        private const int ShopPage = (int)MainMenuPageType.LEFT;

        private readonly PointerScript _pointer = new();
        private readonly List<(double Cpu, int Flushes, int TextureChanges, long Bytes)> _frames = new(Frames + 1);
        private long _frameStarted;
        private long _bytesAtFrameStart;
        private int _settled;
        private int _page;
        private Step _step;

        private enum Step
        {
            WaitingForMenu,
            MeasuringMenu,
            ShowingPage,
            MeasuringPage,
            OpeningLooks,
            OpeningRoom,
            MeasuringRoom,
            Done,
        }

        /// <summary>Each screen measured and its bytes a frame: the mean and the frames that allocate nothing.</summary>
        public List<(string Screen, string Figures)> Allocations { get; } = [];

        public Figures? Menu { get; private set; }

        public Figures? Room { get; private set; }

        public bool IsDone => _step == Step.Done;

        /// <summary>Where the watch stands, for a run that ends before the room is measured.</summary>
        public string Stage => $"{_step} after {_settled} frames";

        public bool OpenFirstScene(Runtime runtime) => false;

        public void BeforeFrame(int frame, RaylibWindow window)
        {
            var now = Stopwatch.GetTimestamp();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            if (_frameStarted != 0 && _step is Step.MeasuringMenu or Step.MeasuringPage or Step.MeasuringRoom && _settled > SettleFrames)
            {
                var whole = Stopwatch.GetElapsedTime(_frameStarted, now).TotalMilliseconds;
                _frames.Add((whole - window.LastPresentSeconds * 1000, window.LastFrameBatch.Flushes, window.LastFrameBatch.TextureChanges, bytes - _bytesAtFrameStart));
            }
            _frameStarted = now;
            try
            {
                Drive();
            }
            finally
            {
                // The driver's own work is left out of the frame's bytes.
                _bytesAtFrameStart = GC.GetAllocatedBytesForCurrentThread();
            }
        }

        private void Drive()
        {
            if (_step is Step.WaitingForMenu or Step.MeasuringMenu or Step.OpeningRoom && ClosePopup())
                return;
            switch (_step)
            {
                case Step.WaitingForMenu when MenuSettled():
                    InputSystem.Install(Runtime.Current, _pointer);
                    Advance(Step.MeasuringMenu);
                    break;
                case Step.MeasuringPage when PageTour[_page].Page == ShopPage && !EveryShopOfferSeen():
                    _settled = 0;
                    break;
                case Step.MeasuringMenu or Step.MeasuringPage or Step.MeasuringRoom:
                    CloseGift();
                    _settled++;
                    if (_frames.Count < Frames)
                        break;
                    Allocations.Add((_step switch { Step.MeasuringMenu => "idle menu", Step.MeasuringRoom => "dressing room", _ => PageTour[_page].Screen }, BytesFigures()));
                    if (_step == Step.MeasuringMenu)
                        Menu = Medians();
                    else if (_step == Step.MeasuringRoom)
                        Room = Medians();
                    else
                        _page++;
                    Advance(_step switch { Step.MeasuringRoom => Step.Done, _ when _page < PageTour.Length => Step.ShowingPage, _ => Step.OpeningLooks });
                    break;
                case Step.ShowingPage:
                    MainMenuInputController.Instance?.MainMenuScrollView?.GoToPageImmediate(PageTour[_page].Page, playSound: false);
                    Advance(Step.MeasuringPage);
                    break;
                case Step.OpeningLooks:
                    MainMenuInputController.Instance?.MainMenuScrollView?.GoToPageImmediate(1, playSound: false);
                    Advance(Step.OpeningRoom);
                    break;
                case Step.OpeningRoom when ++_settled > 60 && _pointer.IsIdle:
                    if (DressUpUIController.Instance is { IsOpen: true })
                        Advance(Step.MeasuringRoom);
                    else if (Named<Button>(DressUpRoomBuilder.DressUpButtonName) is { } open)
                        _pointer.Tap(PointerScript.Centre(open));
                    break;
            }
        }

        private void Advance(Step next)
        {
            _step = next;
            _settled = 0;
            _frames.Clear();
        }

        private string BytesFigures() =>
            $"{_frames.Average(static f => f.Bytes):F0} B a frame on average, {_frames.Count(static f => f.Bytes == 0)} of {_frames.Count} frames allocate nothing";

        private Figures Medians() => new(
            _frames.Select(static f => f.Cpu).Order().ElementAt(_frames.Count / 2),
            _frames.Select(static f => f.Flushes).Order().ElementAt(_frames.Count / 2),
            _frames.Select(static f => f.TextureChanges).Order().ElementAt(_frames.Count / 2));

        /// <summary>An event's dialog that opens over the menu is closed with the back key, and the menu measured afresh.</summary>
        private bool ClosePopup()
        {
            if (PopupManager.Instance is not { IsPopupOpen: true } || !_pointer.IsIdle || _step == Step.WaitingForMenu
                || DressUpUIController.Instance is { IsOpen: true })
                return false;
            _pointer.Back();
            _pointer.Pause(30);
            if (_step == Step.MeasuringMenu)
                Advance(Step.MeasuringMenu);
            return true;
        }

        private static void CloseGift()
        {
            if (All<MainMenuScene>().FirstOrDefault()?.GiftDialog is { IsReadyForInput: true } gift)
                gift.CloseDialog();
        }

        private static IEnumerable<T> All<T>() where T : class =>
            Runtime.Current.Scenes.LoadedScenes.SelectMany(static scene => scene.RootObjects).SelectMany(static root => root.GetComponentsInChildren<T>(true));
    }
}
