namespace DeadlineDrive.Game.Menus;

/// <summary>Where a screen opens in the stack: over every screen of its own layer and below, under the higher ones.</summary>
internal enum ScreenLayer
{
    /// <summary>The main game screen: the menu between runs, the counters during one.</summary>
    Game,

    /// <summary>A menu panel or a result card.</summary>
    Panel,

    /// <summary>The pause overlay and the question before quitting.</summary>
    Dialog,

    /// <summary>Something the player should know about the profile.</summary>
    Notice,

    /// <summary>A video covering everything while it plays.</summary>
    Video,
}
