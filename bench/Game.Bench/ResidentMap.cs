using System.Globalization;
using System.Runtime.InteropServices;

namespace Game.Bench;

/// <summary>The process's resident set split by what holds it, read from /proc/self/smaps: the managed heap (the collector's
/// committed memory, a part of the anonymous memory), the JIT's code and the runtime's stubs, the managed assemblies' files, the
/// runtime's own libraries, the graphics driver, the other native libraries, the C library's main heap, and the anonymous rest
/// (the C library's other arenas, the driver's buffers, textures on a software renderer, thread stacks); then what the C library's
/// allocator holds and how much of it is free. Linux only; elsewhere it answers nothing.</summary>
public static class ResidentMap
{
    private const double Mb = 1024 * 1024;
    private static readonly string[] DriverNames = ["LLVM", "_dri", "gallium", "mesa", "glapi", "libGL", "libEGL", "libdrm", "libz3", "SYSV"];

    /// <summary>One "part MB" pair a line, largest first after the managed heap.</summary>
    public static IReadOnlyList<(string Part, double Mb)> Take()
    {
        if (!File.Exists("/proc/self/smaps"))
            return [];
        var parts = new Dictionary<string, double>();
        string? part = null;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (IsMappingHeader(line, out var perms, out var name))
                part = PartOf(perms, name);
            else if (part is not null && line.StartsWith("Rss:", StringComparison.Ordinal))
                parts[part] = parts.GetValueOrDefault(part) + Kilobytes(line) * 1024 / Mb;
        }
        var managed = GC.GetGCMemoryInfo().TotalCommittedBytes / Mb;
        var anonymous = parts.GetValueOrDefault(AnonymousPart);
        parts.Remove(AnonymousPart);
        var rows = new List<(string, double)> { ("managed heap (committed)", managed) };
        rows.AddRange(parts.OrderByDescending(static p => p.Value).Select(static p => (p.Key, p.Value)));
        rows.Add(("other anonymous (arenas, driver buffers, stacks)", Math.Max(0, anonymous - managed)));
        if (CAllocator() is { } allocator)
        {
            rows.Add(("C allocator: in use", allocator.InUse / Mb));
            rows.Add(("C allocator: free in its arenas", allocator.Free / Mb));
        }
        return rows;
    }

    public static string Format((string Part, double Mb) row) => row.Mb.ToString("F1", CultureInfo.InvariantCulture) + " " + row.Part;

    public static (string Part, double Mb) Parse(string line)
    {
        var space = line.IndexOf(' ', StringComparison.Ordinal);
        return (line[(space + 1)..], double.Parse(line[..space], CultureInfo.InvariantCulture));
    }

    private const string AnonymousPart = "anonymous";

    private static string PartOf(string perms, string name)
    {
        if (name.Contains("doublemapper", StringComparison.Ordinal) || (name.Length == 0 && perms.Contains('x', StringComparison.Ordinal)))
            return "JIT code and runtime stubs";
        if (name.Length == 0)
            return AnonymousPart;
        if (name == "[heap]")
            return "C library's main heap";
        if (name.StartsWith('['))
            return "stacks and kernel pages";
        var file = Path.GetFileName(name);
        if (DriverNames.Any(d => file.Contains(d, StringComparison.Ordinal)))
            return "graphics driver";
        if (file.EndsWith(".dll", StringComparison.Ordinal))
            return "managed assemblies (files)";
        if (file.StartsWith("libcoreclr", StringComparison.Ordinal) || file.StartsWith("libclrjit", StringComparison.Ordinal)
            || file.StartsWith("libSystem.", StringComparison.Ordinal) || file.StartsWith("libhost", StringComparison.Ordinal))
            return "runtime libraries";
        return "other native libraries";
    }

    /// <summary>"start-end perms offset dev inode [name]": a mapping's first line.</summary>
    private static bool IsMappingHeader(string line, out string perms, out string name)
    {
        perms = name = "";
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 5 || !fields[0].Contains('-', StringComparison.Ordinal) || fields[0].EndsWith(':'))
            return false;
        perms = fields[1];
        name = fields.Length == 6 ? fields[5].Trim() : "";
        return true;
    }

    private static long Kilobytes(string line) =>
        long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);

    private static (double InUse, double Free)? CAllocator()
    {
        try
        {
            var info = MallInfo2();
            return ((double)(info.Uordblks + info.Hblkhd), info.Fordblks);
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo
    {
        public nuint Arena;
        public nuint Ordblks;
        public nuint Smblks;
        public nuint Hblks;
        public nuint Hblkhd;
        public nuint Usmblks;
        public nuint Fsmblks;
        public nuint Uordblks;
        public nuint Fordblks;
        public nuint Keepcost;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern MallInfo MallInfo2();
}
