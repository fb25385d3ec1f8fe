/*
 * Passes the arguments to AppMain, whose result becomes the exit code.
 */
using App.Hosting;

return AppMain.RunCommandLine(args);
