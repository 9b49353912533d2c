using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Menus;

/// <summary>
/// A menu panel opened over the main menu from its button there: its close button or Back closes it. The focus
/// starts on the first of its main buttons that can be pressed (the shop's price, or its equip button when the car
/// shown is owned).
/// </summary>
internal abstract class MenuPanel : Screen
{
    private readonly Button[] mains;

    protected MenuPanel(GameplayManager game, MenuPanelView panel, params Button[] mains)
        : base(ScreenLayer.Panel)
    {
        Game = game;
        Panel = panel;
        this.mains = mains;
        panel.Close.OnClick.Add(Close);
    }

    public override Button? Main => Array.Find(mains, FocusNavigator.IsUsable);

    public MenuPanelView Panel { get; }

    public override Transform Root => Panel.Background.Transform;

    protected GameplayManager Game { get; }

    /// <summary>The game's session, with its profile.</summary>
    protected GameSession Session => Game.Session();

    /// <summary>Opens the panel over the main screen and draws it afresh.</summary>
    public void Open()
    {
        Game.Open(Panel.Background);
        Opened();
    }

    /// <summary>Closes the panel; the main screen shows again.</summary>
    public void Close() => Game.Back();

    public override void Back() => Close();

    /// <summary>Draws what may have changed since the panel was last open.</summary>
    protected virtual void Opened()
    {
    }
}
