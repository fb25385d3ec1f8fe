using System.Globalization;
using App;
using App.Driver;
using App.Hosting;

// The App with the scripted tours of the window tests; every App option works here too.
var drivers = new List<IAppDriver>();
int level = 0, swipeAt = -1;
var withTutorials = false;
AppOptions options;
try
{
    options = AppOptions.Parse(args, "dotnet CoutureCascade.Driver.dll [options]", parser => parser
        .Value("--tour", "PREFIX", "walk title, menu, level and back; screenshots PREFIX_*.png", v => Add(new SceneTour(v)))
        .Value("--menu-tour", "PREFIX", "swipe the menu pages and open the daily gift; screenshots PREFIX_*.png", v => Add(new MainMenuTour(v)))
        .Value("--win-tour", "PREFIX", "win level 1 from the menu; screenshots PREFIX_menu, _level, _after_win", v => Add(new WinTour(v)))
        .Value("--showcase-powerups", "PREFIX", "fire every powerup and combination; screenshots PREFIX_name.png", v => Add(new PowerupShowcase(v)))
        .Value("--level", "N", "open level N in endless free play", v => Number(v, n => level = n))
        .Value("--swipe-at", "F", "with --level: one scripted matching swipe at frame F", v => Number(v, n => swipeAt = n))
        .Flag("--with-tutorials", "with --level: run the level's powerup tutorials", () => withTutorials = true));
}
catch (ArgumentException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 2;
}
if (options.HelpRequested)
{
    Console.Write(options.HelpText);
    return 0;
}
if (level > 0)
    drivers.Add(new LevelStartDriver(level, swipeAt, withTutorials));
return AppMain.Run(options, new DriverSet(drivers));

string? Add(IAppDriver driver)
{
    drivers.Add(driver);
    return null;
}

string? Number(string value, Action<int> apply)
{
    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
        return "not a positive whole number";
    apply(n);
    return null;
}
