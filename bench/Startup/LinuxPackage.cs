using DeadlineDrive.Desktop;

namespace DeadlineDrive.Bench.Startup;

/// <summary>Where <c>./package linux-x64</c> leaves its package: the archive in dist/, and unpacked in obj/package/.</summary>
internal static class LinuxPackage
{
    /// <summary>The package's name, which is also its folder's: "DeadlineDrive-1.0.0-linux-x64".</summary>
    public static string Name { get; } = $"DeadlineDrive-{GameVersion.Number}-linux-x64";

    public static string Archive => Path.Combine(RepositoryRoot(), "dist", Name + ".tar.gz");

    public static string Unpacked => Path.Combine(RepositoryRoot(), "obj", "package", "linux-x64", Name);

    private static string RepositoryRoot()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, "DeadlineDrive.slnx")))
            {
                return directory.FullName;
            }
        }
        throw new FileNotFoundException($"no DeadlineDrive.slnx above {AppContext.BaseDirectory}");
    }
}
