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

    /// <summary>The placement kept in <paramref name="directory"/>, or null when there is none to use.</summary>
    public static WindowPlacement? Load(string directory)
    {
        string[] parts;
        try
        {
            parts = File.ReadAllText(Path.Combine(directory, FileName)).Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (parts.Length != 5 || !TryNumbers(parts, out var n) || n[2] <= 0 || n[3] <= 0 || n[4] is not (0 or 1))
        {
            return null;
        }
        return new WindowPlacement(n[0], n[1], n[2], n[3], n[4] == 1);
    }

    /// <summary>Keeps the placement in <paramref name="directory"/>; where it cannot be written the next launch opens as a first one.</summary>
    public void Save(string directory)
    {
        try
        {
            File.WriteAllText(Path.Combine(directory, FileName), string.Create(CultureInfo.InvariantCulture, $"{X} {Y} {Width} {Height} {(Fullscreen ? 1 : 0)}\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only the window's place is lost, never the profile.
        }
    }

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
