using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Interface;

/// <summary>
/// A text in the game's one font. Lines break at "\n" and, with <see cref="WrapWords"/>, between words that would
/// pass the rectangle's width; lines beyond the rectangle still show. Texts let touches through unless
/// <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class Text : Graphic
{
    // A number set by SetNumber is kept as its digits, made a string only when Value is read.
    // A sign and the digits of any int.
    private readonly char[] _digits = new char[12];
    private string? _value = "";
    private int _digitCount;
    private int _fontSize = 40;

    /// <summary>The text shown; null reads as empty.</summary>
    public string Value
    {
        get => _value ??= new string(_digits, 0, _digitCount);
        set
        {
            value ??= "";
            if (!ReferenceEquals(value, _value))
            {
                _value = value;
                Version++;
            }
        }
    }

    /// <summary>The characters shown, read without making a string of a number.</summary>
    public ReadOnlySpan<char> Characters => _value is { } value ? value : _digits.AsSpan(0, _digitCount);

    /// <summary>Counts the changes of what is shown, so a host lays a text out again only when it changed.</summary>
    public int Version { get; private set; }

    /// <summary>Shows <paramref name="number"/> in digits without allocating: a score that changes at every kill.</summary>
    public void SetNumber(int number)
    {
        Span<char> digits = stackalloc char[_digits.Length];
        number.TryFormat(digits, out int count, default, System.Globalization.CultureInfo.InvariantCulture);
        Show(digits[..count]);
    }

    /// <summary>Shows <paramref name="number"/> after <paramref name="sign"/> ("+25") without allocating: a kill's or a pickup's score.</summary>
    public void SetNumber(char sign, int number)
    {
        Span<char> digits = stackalloc char[_digits.Length];
        digits[0] = sign;
        number.TryFormat(digits[1..], out int count, default, System.Globalization.CultureInfo.InvariantCulture);
        Show(digits[..(count + 1)]);
    }

    private void Show(ReadOnlySpan<char> digits)
    {
        int count = digits.Length;
        if (_value is null && digits[..count].SequenceEqual(_digits.AsSpan(0, _digitCount)))
        {
            return;
        }
        digits[..count].CopyTo(_digits);
        _digitCount = count;
        _value = null;
        Version++;
    }

    /// <summary>The height of a line in interface units.</summary>
    public int FontSize
    {
        get => _fontSize;
        set => _fontSize = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A font size is positive.");
    }

    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>True to break lines between words at the rectangle's width.</summary>
    public bool WrapWords { get; set; } = true;

    /// <summary>True to draw the text smaller when its widest line would pass the rectangle's width (a long number on a small badge).</summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>Where the text stands in its world's list of texts, or -1 outside the scene.</summary>
    internal int Slot { get; set; } = -1;

    internal override void OnEnterWorld(World world) => world.Interface.Add(this);

    internal override void OnLeaveWorld(World world) => world.Interface.Remove(this);

    /// <summary>The string, colour and layout of <paramref name="prototype"/>.</summary>
    public override void ResetFrom(Component prototype)
    {
        base.ResetFrom(prototype);
        var asset = (Text)prototype;
        Value = asset.Value;
        FontSize = asset.FontSize;
        Alignment = asset.Alignment;
        WrapWords = asset.WrapWords;
        ShrinkToFit = asset.ShrinkToFit;
    }
}
