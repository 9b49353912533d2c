using System.Text;
using DeadlineDrive.Engine.Interface;
using Raylib_cs;

namespace DeadlineDrive.Desktop.Interface;

/// <summary>
/// A text broken into lines, in interface units, with each line ready for raylib as null-terminated UTF-8.
/// Built again only when the string, the size or the wrapping width change, so drawing allocates nothing.
/// </summary>
internal sealed unsafe class TextLayout
{
    private readonly List<int[]> _codepoints = [];
    private readonly List<float> _widths = [];
    private string? _value;
    private int _fontSize;
    private float _wrapWidth = float.NaN;

    /// <summary>The number of lines.</summary>
    public int LineCount => _codepoints.Count;

    /// <summary>The characters of line <paramref name="i"/>.</summary>
    public ReadOnlySpan<int> Codepoints(int i) => _codepoints[i];

    /// <summary>The width of line <paramref name="i"/> in interface units.</summary>
    public float Width(int i) => _widths[i];

    /// <summary>Lays the text out again if anything that shapes it changed.</summary>
    public void Update(Text text, Font measureFont)
    {
        float wrapWidth = text.WrapWords ? text.LocalRect.Width : float.PositiveInfinity;
        if (ReferenceEquals(text.Value, _value) && text.FontSize == _fontSize && wrapWidth.Equals(_wrapWidth))
        {
            return;
        }
        _value = text.Value;
        _fontSize = text.FontSize;
        _wrapWidth = wrapWidth;
        _codepoints.Clear();
        _widths.Clear();
        foreach (var paragraph in text.Value.Split('\n'))
        {
            Wrap(paragraph.TrimEnd('\r'), measureFont);
        }
    }

    private void Wrap(string paragraph, Font font)
    {
        var line = new StringBuilder();
        foreach (var word in paragraph.Split(' '))
        {
            if (line.Length > 0)
            {
                if (Measure($"{line} {word}", font) <= _wrapWidth)
                {
                    line.Append(' ').Append(word);
                    continue;
                }
                Add(line.ToString(), font);
                line.Clear();
            }
            StartLine(line, word, font);
        }
        Add(line.ToString(), font);
    }

    // A word wider than the whole line (a file's name in a notice) is cut where it must, so it never runs off its box.
    private void StartLine(StringBuilder line, string word, Font font)
    {
        if (Measure(word, font) <= _wrapWidth)
        {
            line.Append(word);
            return;
        }
        foreach (var rune in word.EnumerateRunes())
        {
            if (line.Length > 0 && Measure($"{line}{rune}", font) > _wrapWidth)
            {
                Add(line.ToString(), font);
                line.Clear();
            }
            line.Append(rune.ToString());
        }
    }

    private void Add(string line, Font font)
    {
        var bytes = Terminated(line);
        var codepoints = new List<int>(line.Length);
        foreach (var rune in line.EnumerateRunes())
        {
            codepoints.Add(rune.Value);
        }
        _codepoints.Add([.. codepoints]);
        _widths.Add(Measure(bytes, font));
    }

    private float Measure(string s, Font font) => Measure(Terminated(s), font);

    private float Measure(byte[] terminated, Font font)
    {
        fixed (byte* p = terminated)
        {
            return Raylib.MeasureTextEx(font, (sbyte*)p, _fontSize, 0f).X;
        }
    }

    private static byte[] Terminated(string s)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(s) + 1];
        Encoding.UTF8.GetBytes(s, bytes);
        return bytes;
    }
}
