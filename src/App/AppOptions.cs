/*
 * Turns the command line into one options object and hands part of it to the composition. Parse
 * declares the App's options through Define, lets the caller add more, and runs the parser, whose
 * handlers fill the properties as they go. Each value handler answers null when it took the value,
 * or a short text saying what is wrong with it. Check then refuses combinations that do not fit
 * together. Configure is a later, separate step, for the caller to run once the composition
 * exists.
 */
using System.Globalization;
using App.CommandLine;

namespace App;

/// <summary>The App's command-line options; <see cref="Define"/> puts them in a parser, which also lists them for --help.</summary>
public sealed class AppOptions
{
    /// <summary>
    /// Null when --data was not given.
    /// </summary>
    public string? DataFolder { get; set; }

    /// <summary>
    /// Kept as typed, after a check that it is an absolute address.
    /// </summary>
    public string? ServerAddress { get; set; }

    /// <summary>The remote configuration's, content's and analytics' own addresses given on the command line.</summary>
    public ServiceAddresses Services { get; set; } = new();

    public bool Headless { get; set; }

    public bool Fullscreen { get; set; }

    /// <summary>
    /// Null means no frame limit was given; the command line accepts 1 and up.
    /// </summary>
    public int? Frames { get; set; }

    /// <summary>
    /// Game time, not wall-clock time; it may be given together with Frames.
    /// </summary>
    public double? Seconds { get; set; }

    public string? ScreenshotPath { get; set; }

    /// <summary>
    /// Only the file's existence is checked while parsing; its lines are not read here.
    /// </summary>
    public string? InputScript { get; set; }

    /// <summary>
    /// The default is the system's tick count, so runs differ unless --seed is given. The command
    /// line takes only positive seeds.
    /// </summary>
    public int Seed { get; set; } = Environment.TickCount;

    public string DeepLink { get; set; } = "";

    public bool Bot { get; set; }

    /// <summary>The folder of "--check-config DIR": the run checks that folder's game-server configuration and plays nothing.</summary>
    public string? CheckConfigFolder { get; set; }

    /// <summary>
    /// From the command line only top and bottom can be set; left and right are 0.
    /// </summary>
    public Engine.Rendering.ScreenInsets SafeAreaInsets { get; set; }

    /// <summary>Changes the composition after the options have, before it is built; set by a host that runs the App in-process (tests), never from the command line.</summary>
    public Action<Composition.GameComposition>? ConfigureComposition { get; set; }

    /// <summary>True when --help was given; <see cref="HelpText"/> lists every option.</summary>
    public bool HelpRequested { get; private set; }

    /// <summary>
    /// Like --help, this skips the combination checks, so it works next to options that would
    /// otherwise be refused.
    /// </summary>
    public bool VersionRequested { get; private set; }

    /// <summary>
    /// Stays empty until Parse fills it, which it does on every successful call, whether or not
    /// help was asked for.
    /// </summary>
    public string HelpText { get; private set; } = "";

    /// <summary>Parses the App's options and those <paramref name="extend"/> adds; throws <see cref="ArgumentException"/> naming a bad one.</summary>
    public static AppOptions Parse(IReadOnlyList<string> args, Action<CommandLineParser>? extend = null)
    {
        var options = new AppOptions();
        var parser = new CommandLineParser(StartedProgram.Name() + " [options]");
        // Both sets of options must be declared before the parser runs, or it would not know them.
        // The handlers write into this same options object.
        options.Define(parser);
        extend?.Invoke(parser);
        parser.Parse(args);
        (options.HelpRequested, options.VersionRequested) = (parser.HelpRequested, parser.VersionRequested);
        // Built after the caller's additions, so the text covers them too.
        options.HelpText = parser.HelpText();
        if (!options.HelpRequested && !options.VersionRequested && options.CheckConfigFolder is null)
            options.Check();
        return options;
    }

    /// <summary>
    /// Each service address replaces one field of Services with a "with" copy, so --remote-config,
    /// --content and --analytics can come in any order without wiping each other. Seconds are read
    /// with the invariant culture, so "1.5" means the same on every system. Handlers judge only
    /// their own value; rules between options belong in Check, since the other options may not have
    /// been read yet.
    /// </summary>
    public void Define(CommandLineParser parser) => parser
        .Value("--data", "DIR", "folder of saves, preferences and logs (default: $XDG_DATA_HOME/CoutureCascade)", value => Set(() => DataFolder = value))
        .Value("--server", "URL", "game server to use instead of the embedded one (also COUTURE_CASCADE_SERVER)", value =>
            Uri.TryCreate(value, UriKind.Absolute, out _) ? Set(() => ServerAddress = value) : "not an absolute address")
        .Value("--remote-config", "URL", $"address of the remote configuration, else the game server's (also {ServiceAddresses.RemoteConfigVariable})", value =>
            ServiceAddresses.Address(value) is { } address ? Set(() => Services = Services with { RemoteConfig = address }) : "not an absolute address")
        .Value("--content", "URL", $"address of the content releases, else the game server's (also {ServiceAddresses.ContentVariable})", value =>
            ServiceAddresses.Address(value) is { } address ? Set(() => Services = Services with { Content = address }) : "not an absolute address")
        .Value("--analytics", "URL", $"address of the in-house analytics, else the game server's (also {ServiceAddresses.AnalyticsVariable})", value =>
            ServiceAddresses.Address(value) is { } address ? Set(() => Services = Services with { Analytics = address }) : "not an absolute address")
        .Flag("--headless", "run without a window on the headless backend; needs --frames or --seconds", () => Headless = true)
        .Flag("--fullscreen", "start fullscreen (F11 switches between the window and fullscreen)", () => Fullscreen = true)
        .Value("--frames", "N", "stop after N frames", value => Positive(value, n => Frames = n))
        .Value("--seconds", "S", "stop after S seconds of game time", value =>
            double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0 ? Set(() => Seconds = s) : "not a positive number")
        .Value("--screenshot", "PATH", "save a PNG of the last frame (window only)", value => Set(() => ScreenshotPath = value))
        .Value("--input", "FILE", "scripted input for --headless: lines 'FRAME tap X Y', 'FRAME swipe X1 Y1 X2 Y2', 'FRAME back'", value =>
            File.Exists(value) ? Set(() => InputScript = value) : "no such file")
        .Flag("--bot", "with --headless: the level bot plays the game from the menu (claims the gift, taps Play, swipes moves)", () => Bot = true)
        .Value("--seed", "N", "random seed (default: varies)", value => Positive(value, n => Seed = n))
        .Value("--link", "URL", "open the game through this deep link", value =>
            Uri.TryCreate(value, UriKind.Absolute, out _) ? Set(() => DeepLink = value) : "not an absolute link")
        .Value("--check-config", "DIR", "check the game server's configuration files in DIR with the game's own rules (classic events too), "
            + "print every problem and exit 1 when there are any, 0 when sound", value => Set(() => CheckConfigFolder = value))
        .Value("--safe-area", "TOP,BOTTOM", "window pixels kept clear at the top and bottom, as a phone's notch and home bar (default: 0,0)", value =>
            Insets(value) is { } insets ? Set(() => SafeAreaInsets = insets) : "not two whole numbers of pixels, TOP,BOTTOM");

    /// <summary>Hands the options the composition reads to it.</summary>
    public void Configure(Composition.GameComposition composition)
    {
        composition.LaunchLink = DeepLink;
        composition.SafeAreaInsets = SafeAreaInsets;
        // The addresses given here are combined with those the composition already holds, so this
        // must read the old value before replacing it.
        composition.ServiceAddresses = Services.Over(composition.ServiceAddresses);
        // Runs last, so a host's changes win over the values set above.
        ConfigureComposition?.Invoke(composition);
    }

    /// <summary>
    /// Compares options with each other, which is possible only after all are read. The first
    /// broken rule throws and the rest are not reported. Parse skips this for --help, --version and
    /// --check-config, which play nothing.
    /// </summary>
    private void Check()
    {
        // Either limit is enough; without one nothing here would end a run that has no window to
        // close.
        if (Headless && Frames is null && Seconds is null)
            throw new ArgumentException("--headless needs --frames N or --seconds S, so the run ends");
        if (!Headless && (InputScript is not null || Bot))
            throw new ArgumentException("--input and --bot drive the headless run; add --headless");
        if (Headless && ScreenshotPath is not null)
            throw new ArgumentException("--screenshot needs the window; the headless backend draws nothing");
        if (Headless && Fullscreen)
            throw new ArgumentException("--fullscreen needs the window; add it without --headless");
    }

    /// <summary>
    /// Wraps an assignment as a handler that accepted its value: null stands for no error.
    /// </summary>
    private static string? Set(Action apply)
    {
        apply();
        return null;
    }

    /// <summary>
    /// "44,20" gives a top of 44 and a bottom of 20. Null, meaning refused, comes back for one or
    /// three parts, an empty part, a sign, a space as in "44, 20", or a number too large for an
    /// int.
    /// </summary>
    private static Engine.Rendering.ScreenInsets? Insets(string value)
    {
        var parts = value.Split(',');
        return parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var top)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var bottom)
            ? new Engine.Rendering.ScreenInsets(0, top, 0, bottom) : null;
    }

    /// <summary>
    /// Accepts plain digits from 1 to 2147483647. "0", "-5", "+5" and "3000000000" are refused with
    /// the message, and then apply does not run, so the property keeps its earlier value.
    /// </summary>
    private static string? Positive(string value, Action<int> apply) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? Set(() => apply(n)) : "not a positive whole number";
}
