using System.Globalization;

namespace DeadlineDrive.Desktop;

/// <summary>
/// Where the window stood and how large it was, kept in the data directory beside the profile (never in it) as
/// one line of numbers: "x y width height fullscreen". A missing or unreadable file means a first launch.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    /// <summary>The file's name in the data directory.</summary>
    public const string FileName = "window.txt";

    // The first window leaves room for the desktop's panels.
    private const float MostOfMonitor = 0.9f;

    /// <summary>
    /// Where the window opens on a monitor at (<paramref name="left"/>, <paramref name="top"/>) of
    /// <paramref name="width"/> × <paramref name="height"/>: as <paramref name="kept"/> left it, brought onto the
    /// monitor, or the first time at the default size, made smaller in its shape until it fits, in the middle.
    /// </summary>
    public static WindowPlacement OnMonitor(WindowPlacement? kept, int left, int top, int width, int height)
    {
        int w, h;
        if (kept is not null)
        {
            w = Math.Clamp(kept.Width, GameWindow.MinimumWidth, width);
            h = Math.Clamp(kept.Height, GameWindow.MinimumHeight, height);
        }
        else
        {
            // 960 pixels do not fit a 768-pixel-high screen: keep the shape, lose the size.
            h = Math.Min(GameWindow.DefaultHeight, (int)(height * MostOfMonitor));
            w = Math.Max(GameWindow.MinimumWidth, GameWindow.DefaultWidth * h / GameWindow.DefaultHeight);
        }
        // A window kept from a monitor that is gone comes back onto this one.
        int x = Math.Clamp(kept?.X ?? left + (width - w) / 2, left, left + width - w);
        int y = Math.Clamp(kept?.Y ?? top + (height - h) / 2, top, top + height - h);
        return new WindowPlacement(x, y, w, h, kept?.Fullscreen ?? false);
    }

    /// <summary>The placement kept in <paramref name="directory"/>, or null when there is none to use.</summary>
    public static WindowPlacement? Load(string directory)
    {
        if (SettingsFile.Read(directory, FileName) is not { } text)
        {
            return null;
        }
        string[] parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (parts.Length != 5 || !TryNumbers(parts, out var n) || n[2] <= 0 || n[3] <= 0 || n[4] is not (0 or 1))
        {
            return null;
        }
        return new WindowPlacement(n[0], n[1], n[2], n[3], n[4] == 1);
    }

    /// <summary>Keeps the placement in <paramref name="directory"/>; where it cannot be written the next launch opens as a first one.</summary>
    public void Save(string directory) =>
        SettingsFile.Write(directory, FileName, string.Create(CultureInfo.InvariantCulture, $"{X} {Y} {Width} {Height} {(Fullscreen ? 1 : 0)}\n"));

    private static bool TryNumbers(string[] parts, out int[] numbers)
    {
        numbers = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i]))
            {
                return false;
            }
        }
        return true;
    }
}
