using Raylib_cs;

namespace DeadlineDrive.Desktop;

/// <summary>
/// Tells the player, in the window, that the game has to stop and where the report of it is, until they press
/// a key or click. It draws with raylib alone, since the game's own drawing may be what failed.
/// </summary>
internal sealed class CrashDialog(string? reportPath)
{
    private const int Margin = 24;
    private const int TextSize = 20;
    private const int LineGap = 8;

    /// <summary>True once the player has pressed a key or clicked.</summary>
    public bool Dismissed { get; private set; }

    /// <summary>Draws the dialog into the frame being drawn and notes whether it was dismissed.</summary>
    public void Draw()
    {
        Dismissed |= Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left);
        int width = Raylib.GetScreenWidth();
        Raylib.ClearBackground(new Color(24, 24, 32, 255));
        float y = Margin;
        foreach (string line in Lines(width - 2 * Margin))
        {
            Raylib.DrawText(line, Margin, (int)y, TextSize, Color.White);
            y += TextSize + LineGap;
        }
    }

    private List<string> Lines(int width)
    {
        var lines = new List<string>();
        Wrap("Deadline Drive has to stop: something went wrong that it cannot go on from.", width, lines);
        Wrap("Your progress is kept as it was last saved.", width, lines);
        lines.Add("");
        if (reportPath is null)
        {
            Wrap("What happened could not be written down; it was shown on the standard error output.", width, lines);
        }
        else
        {
            Wrap("What happened is written in", width, lines);
            Wrap(reportPath, width, lines);
        }
        lines.Add("");
        Wrap("Press any key or click to close the game.", width, lines);
        return lines;
    }

    // Words (a path's folders too) on as many lines as the width needs.
    private static void Wrap(string text, int width, List<string> lines)
    {
        string line = "";
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != ' ' && text[i] != Path.DirectorySeparatorChar)
            {
                continue;
            }
            string word = text[start..Math.Min(i + 1, text.Length)];
            start = i + 1;
            if (line.Length > 0 && Raylib.MeasureText(line + word, TextSize) > width)
            {
                lines.Add(line.TrimEnd());
                line = "";
            }
            line += word;
        }
        if (line.Length > 0)
        {
            lines.Add(line.TrimEnd());
        }
    }
}
