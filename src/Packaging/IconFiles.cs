using DeadlineDrive.Game.Content;

namespace DeadlineDrive.Packaging;

/// <summary>
/// The game's icon as the desktops want it: DeadlineDrive.png for Linux menus and DeadlineDrive.icns for the macOS
/// bundle. Windows shows the icon the window sets itself: its executable's own icon can only be set on Windows.
/// </summary>
internal static class IconFiles
{
    private const int LinuxSize = 256;

    // The sizes macOS picks from, each with its icon type.
    private static readonly (int Size, string Type)[] _appleSizes = [(128, "ic07"), (256, "ic08"), (512, "ic09")];

    public static void Write(string directory)
    {
        Directory.CreateDirectory(directory);
        PngFile.Write(Pictures.GameIcon(LinuxSize), Path.Combine(directory, "DeadlineDrive.png"));
        var images = _appleSizes.Select(s => (s.Type, PngFile.Encode(Pictures.GameIcon(s.Size)))).ToList();
        AppleIcon.Write(Path.Combine(directory, "DeadlineDrive.icns"), images);
    }
}
