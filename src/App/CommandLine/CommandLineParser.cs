/*
 * Turns start-up arguments into calls of the delegates held in an option table. Callers fill the
 * table with chained Value and Flag calls, then Parse walks the arguments once, left to right, and
 * runs each option's delegate as soon as it is met, so options before a faulty one have already
 * taken effect when it throws. A request for help or the version is only recorded, for the caller
 * to read afterwards.
 */
using System.Text;

namespace App.CommandLine;

/// <summary>Parses "--name value", "--name=value" and "--flag" options from one table that also writes the --help text; --help and
/// --version are its own.</summary>
public sealed class CommandLineParser(string usage)
{
    private readonly List<CommandLineOption> _options = [];

    public bool HelpRequested { get; private set; }

    public bool VersionRequested { get; private set; }

    /// <summary>An option with a value; <paramref name="apply"/> returns an error text when the value is not acceptable.</summary>
    public CommandLineParser Value(string name, string placeholder, string help, Func<string, string?> apply)
    {
        _options.Add(new CommandLineOption(name, placeholder, help, apply, null));
        return this;
    }

    public CommandLineParser Flag(string name, string help, Action apply)
    {
        _options.Add(new CommandLineOption(name, null, help, null, apply));
        return this;
    }

    /// <summary>Applies every option; the first problem is thrown as an <see cref="ArgumentException"/> naming the option.</summary>
    public void Parse(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            // Only the first '=' splits, so "--link=a=b" gives the name "--link" and the value
            // "a=b". An argument without a leading "--" or without '=' stays whole, with a null
            // inline value.
            var (name, inline) = args[i].StartsWith("--", StringComparison.Ordinal) && args[i].Split('=', 2) is [var before, var after]
                ? (before, after)
                : (args[i], (string?)null);
            // The null test covers all three names, so "--help=x" goes on to the table lookup.
            if (name is "--help" or "-h" or "--version" && inline is null)
            {
                HelpRequested |= name != "--version";
                VersionRequested |= name == "--version";
                continue;
            }
            var option = _options.Find(candidate => candidate.Name == name);
            // "--name=" is refused as incomplete, while a separate empty argument reaches apply.
            // The index has not moved yet, so the message shows the option as typed.
            if (option is null || (option.Placeholder is not null && (inline is null ? i + 1 >= args.Count : inline.Length == 0)))
                throw new ArgumentException($"unknown or incomplete option '{args[i]}' (see --help)");
            if (option.Placeholder is null)
            {
                if (inline is not null)
                    throw new ArgumentException($"option {name} takes no value (see --help)");
                option.Flag!();
                continue;
            }
            // Taking the next argument moves the index past it, so the loop does not read a value
            // such as "--x" as an option.
            var value = inline ?? args[++i];
            if (option.Apply!(value) is { } problem)
                throw new ArgumentException($"option {option.Name} {value}: {problem}");
        }
    }

    public string HelpText()
    {
        var text = new StringBuilder("Usage: ").AppendLine(usage).AppendLine().AppendLine("Options (a value also as --name=VALUE):");
        var rows = _options.Select(static o => (Left: o.Placeholder is null ? o.Name : o.Name + " " + o.Placeholder, o.Help))
            .Append((Left: "--version", Help: "print the version and exit"))
            .Append((Left: "--help", Help: "show this list and exit")).ToList();
        // The two appended rows keep Max from failing on an empty table.
        var width = rows.Max(static row => row.Left.Length) + 2;
        foreach (var (left, help) in rows)
            text.Append("  ").Append(left.PadRight(width)).AppendLine(help);
        return text.ToString();
    }

    private sealed record CommandLineOption(string Name, string? Placeholder, string Help, Func<string, string?>? Apply, Action? Flag);
}
