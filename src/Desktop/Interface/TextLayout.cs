using System.Text;
using DeadlineDrive.Engine.Interface;

namespace DeadlineDrive.Desktop.Interface;

/// <summary>
/// A text broken into lines, in interface units, with each line's codepoints ready for raylib. Built again only
/// when the text, the size or the wrapping width change, so drawing allocates nothing; a text of one line that
/// fits (a score rising at every kill) is laid out again in the buffers it had, allocating nothing either.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<int[]> _lines = [];
    private readonly List<int> _lengths = [];
    private readonly List<float> _widths = [];
    private int _version = -1;
    private int _fontSize;
    private float _wrapWidth = float.NaN;

    /// <summary>The number of lines.</summary>
    public int LineCount => _lengths.Count;

    /// <summary>The characters of line <paramref name="i"/>.</summary>
    public ReadOnlySpan<int> Codepoints(int i) => _lines[i].AsSpan(0, _lengths[i]);

    /// <summary>The width of line <paramref name="i"/> in interface units.</summary>
    public float Width(int i) => _widths[i];

    /// <summary>Lays the text out again if anything that shapes it changed.</summary>
    public void Update(Text text, FontAtlas measureFont)
    {
        float wrapWidth = text.WrapWords ? text.LocalRect.Width : float.PositiveInfinity;
        if (text.Version == _version && text.FontSize == _fontSize && wrapWidth.Equals(_wrapWidth))
        {
            return;
        }
        _version = text.Version;
        _fontSize = text.FontSize;
        _wrapWidth = wrapWidth;
        _lengths.Clear();
        _widths.Clear();
        var characters = text.Characters;
        if (!characters.Contains('\n') && Measure(characters, measureFont) <= _wrapWidth)
        {
            Add(characters, measureFont);
            return;
        }
        foreach (var paragraph in text.Value.Split('\n'))
        {
            Wrap(paragraph.TrimEnd('\r'), measureFont);
        }
    }

    private void Wrap(string paragraph, FontAtlas font)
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
    private void StartLine(StringBuilder line, string word, FontAtlas font)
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

    // The next line, in the buffer that line had last time when it is large enough.
    private void Add(ReadOnlySpan<char> line, FontAtlas font)
    {
        int index = _lengths.Count;
        if (index == _lines.Count)
        {
            _lines.Add(new int[Math.Max(line.Length, 8)]);
        }
        else if (_lines[index].Length < line.Length)
        {
            _lines[index] = new int[line.Length];
        }
        var codepoints = _lines[index];
        int count = 0;
        foreach (var rune in line.EnumerateRunes())
        {
            codepoints[count++] = rune.Value;
        }
        _lengths.Add(count);
        _widths.Add(Measure(line, font));
    }

    private float Measure(ReadOnlySpan<char> s, FontAtlas font) => font.Measure(s, _fontSize);
}
