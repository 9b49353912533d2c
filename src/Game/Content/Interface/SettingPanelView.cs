using DeadlineDrive.Engine.Interface;

namespace DeadlineDrive.Game.Content;

/// <summary>The settings panel as its builder made it: the high score and the faces of the three switches with their state texts.</summary>
internal sealed record SettingPanelView(
    MenuPanelView Panel,
    Text HighScoreText,
    Image AudioButton,
    Text AudioText,
    Image GraphicButton,
    Text GraphicText,
    Image QualityButton,
    Text QualityText);
