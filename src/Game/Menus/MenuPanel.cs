using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Menus;

/// <summary>
/// A menu panel opened over the main menu: Back closes it. The focus starts on the first of its main buttons that
/// can be pressed (the shop's price, or its equip button when the car shown is owned).
/// </summary>
internal sealed class MenuPanel(GameplayManager game, Transform root, Button[] mains) : Screen(ScreenLayer.Panel)
{
    public override Transform Root => root;

    public override Button? Main => Array.Find(mains, FocusNavigator.IsUsable);

    public override void Back() => game.Back();
}
