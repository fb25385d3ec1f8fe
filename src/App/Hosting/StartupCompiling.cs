using System.Runtime;

namespace App.Hosting;

/// <summary>Compiles the code a start runs on background threads ahead of its first call, from the list of methods the last
/// start on the same data folder compiled (the runtime's multi-core compiling profile, kept in the folder), so that the frame
/// loop compiles less of it between the title art's frames. The first start on a folder only writes the list.</summary>
internal static class StartupCompiling
{
    public const string ProfileFile = "startup.jitprofile";

    public static void Begin(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(ProfileFile);
    }
}
