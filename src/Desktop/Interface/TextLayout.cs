using DeadlineDrive.Engine.Interface;

namespace DeadlineDrive.Desktop.Interface;

/// <summary>
/// A text broken into lines, in interface units, with each line's codepoints ready for raylib. Built again only
/// when the text, the size or the wrapping width change, in the buffers it had: every line is a stretch of the
/// text itself, so breaking lines makes no strings, and a label, a name or a call of a few lines (a score rising
/// at every kill, "Crash the zombies") fits the room a layout starts with, allocating nothing.
/// </summary>
internal sealed class TextLayout
{
    // Codepoints and lines a layout has room for from the start.
    private const int CodepointRoom = 32;
    private const int LineRoom = 4;

    private readonly List<Line> _lines = new(LineRoom);
    private int[] _codepoints = new int[CodepointRoom];
    private int _used;
    private int _version = -1;
    private int _fontSize;
    private float _wrapWidth = float.NaN;

    /// <summary>The number of lines.</summary>
    public int LineCount => _lines.Count;

    /// <summary>The characters of line <paramref name="i"/>.</summary>
    public ReadOnlySpan<int> Codepoints(int i) => _codepoints.AsSpan(_lines[i].Start, _lines[i].Length);

    /// <summary>The width of line <paramref name="i"/> in interface units.</summary>
    public float Width(int i) => _lines[i].Width;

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
        _lines.Clear();
        _used = 0;
        var characters = text.Characters;
        if (!characters.Contains('\n') && Measure(characters, measureFont) <= _wrapWidth)
        {
            Add(characters, measureFont);
            return;
        }
        while (true)
        {
            int end = characters.IndexOf('\n');
            Wrap((end < 0 ? characters : characters[..end]).TrimEnd('\r'), measureFont);
            if (end < 0)
            {
                return;
            }
            characters = characters[(end + 1)..];
        }
    }

    // Words are taken at single spaces; a line ends before the word that would pass the width, and the space
    // between them goes with the break. A line is the stretch of the paragraph from its first word to its last.
    private void Wrap(ReadOnlySpan<char> paragraph, FontAtlas font)
    {
        int start = 0, end = 0;
        int word = 0;
        while (true)
        {
            int space = paragraph[word..].IndexOf(' ');
            int wordEnd = space < 0 ? paragraph.Length : word + space;
            if (end > start && Measure(paragraph[start..wordEnd], font) <= _wrapWidth)
            {
                end = wordEnd;
            }
            else
            {
                if (end > start)
                {
                    Add(paragraph[start..end], font);
                }
                (start, end) = StartLine(paragraph, word, wordEnd, font);
            }
            if (space < 0)
            {
                break;
            }
            word = wordEnd + 1;
        }
        Add(paragraph[start..end], font);
    }

    // The word from word to wordEnd begins a line; one wider than the whole line (a file's name in a notice) is cut
    // where it must, so it never runs off its box. Returns the stretch the line holds so far.
    private (int Start, int End) StartLine(ReadOnlySpan<char> paragraph, int word, int wordEnd, FontAtlas font)
    {
        if (Measure(paragraph[word..wordEnd], font) <= _wrapWidth)
        {
            return (word, wordEnd);
        }
        int start = word, end = word;
        while (end < wordEnd)
        {
            System.Text.Rune.DecodeFromUtf16(paragraph[end..wordEnd], out _, out int length);
            if (end > start && Measure(paragraph[start..(end + length)], font) > _wrapWidth)
            {
                Add(paragraph[start..end], font);
                start = end;
            }
            end += length;
        }
        return (start, end);
    }

    // The next line, its codepoints after the last line's.
    private void Add(ReadOnlySpan<char> line, FontAtlas font)
    {
        if (_codepoints.Length - _used < line.Length)
        {
            Array.Resize(ref _codepoints, Math.Max(2 * _codepoints.Length, _used + line.Length));
        }
        int count = 0;
        foreach (var rune in line.EnumerateRunes())
        {
            _codepoints[_used + count++] = rune.Value;
        }
        _lines.Add(new Line(_used, count, Measure(line, font)));
        _used += count;
    }

    private float Measure(ReadOnlySpan<char> s, FontAtlas font) => font.Measure(s, _fontSize);

    private readonly record struct Line(int Start, int Length, float Width);
}
