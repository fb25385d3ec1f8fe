/*
 * Climbs from the test binaries' folder to the repository root and reads the version there.
 */
using System.Xml.Linq;

namespace Tests.Shared;

/// <summary>The one version that the repository's Directory.Build.props gives the game and its server.</summary>
public static class ProductVersion
{
    public static string FromBuildProps()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var props = Path.Combine(folder.FullName, "Directory.Build.props");
            // Both files must sit together, so a props file nested deeper is passed over; Single
            // throws unless exactly one Version element exists.
            if (File.Exists(Path.Combine(folder.FullName, "CoutureCascade.sln")) && File.Exists(props))
                return XDocument.Load(props).Descendants("Version").Single().Value;
        }
        throw new FileNotFoundException("no Directory.Build.props beside CoutureCascade.sln above " + AppContext.BaseDirectory);
    }
}
