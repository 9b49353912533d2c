using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Interface;

/// <summary>
/// A text in the game's one font. Lines break at "\n" and, with <see cref="WrapWords"/>, between words that would
/// pass the rectangle's width; lines beyond the rectangle still show. Texts let touches through unless
/// <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class Text : Graphic, IPooled
{
    private string _value = "";
    private int _fontSize = 40;

    /// <summary>The text shown; null reads as empty.</summary>
    public string Value
    {
        get => _value;
        set => _value = value ?? "";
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

    /// <summary>The string, colour and layout of <paramref name="prototype"/>.</summary>
    public void ResetFrom(Component prototype)
    {
        var asset = (Text)prototype;
        Value = asset.Value;
        Color = asset.Color;
        FontSize = asset.FontSize;
        Alignment = asset.Alignment;
        WrapWords = asset.WrapWords;
        ShrinkToFit = asset.ShrinkToFit;
    }
}
