namespace DeadlineDrive.Engine.Interface;

/// <summary>A screen the keyboard and pad focus moves on: its buttons, where the focus starts, its page arrows.</summary>
public interface IFocusScreen
{
    /// <summary>Every button of the screen, hidden and greyed ones too.</summary>
    IReadOnlyList<Button> Buttons { get; }

    /// <summary>The button the focus starts on when the screen opens, or null for the first usable one.</summary>
    Button? Main { get; }

    /// <summary>The screen's pairs of page arrows; the page keys press the pair nearest the focus.</summary>
    IReadOnlyList<PageArrows> Pages { get; }
}
