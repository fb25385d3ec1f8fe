using App;
using App.Hosting;

AppOptions options;
try
{
    options = AppOptions.Parse(args);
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
return AppMain.Run(options);
