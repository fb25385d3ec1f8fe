namespace App.CommandLine;

/// <summary>The program as it was started, for the usage line: its first argument as typed (a published game's
/// "./CoutureCascade", the full path a menu entry runs), or "dotnet" and the assembly when the .NET host ran it.</summary>
public static class StartedProgram
{
    private const string CommandLineFile = "/proc/self/cmdline";

    public static string Name()
    {
        var arguments = File.Exists(CommandLineFile)
            ? File.ReadAllText(CommandLineFile).Split('\0', StringSplitOptions.RemoveEmptyEntries)
            : [Environment.ProcessPath ?? Environment.GetCommandLineArgs()[0]];
        if (!IsDotnetHost(arguments[0]))
            return arguments[0];
        var assembly = arguments.FirstOrDefault(static argument => argument.EndsWith(".dll", StringComparison.OrdinalIgnoreCase))
            ?? Environment.GetCommandLineArgs()[0];
        return $"{arguments[0]} {assembly}";
    }

    private static bool IsDotnetHost(string program) =>
        Path.GetFileNameWithoutExtension(program).Equals("dotnet", StringComparison.OrdinalIgnoreCase);
}
