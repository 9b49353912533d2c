using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Menus;

/// <summary>A menu panel opened over the main menu: Back closes it.</summary>
internal sealed class MenuPanel(GameplayManager game, Transform root) : Screen(ScreenLayer.Panel)
{
    public override Transform Root => root;

    public override void Back() => game.Back();
}
