using System.Numerics;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Menus;

/// <summary>A notice about the profile: Back, Confirm or a touch anywhere on the window dismisses it.</summary>
internal sealed class NoticeCard(GameplayManager game, Transform root, Button ok) : Screen(ScreenLayer.Notice)
{
    public override Transform Root => root;

    public override IReadOnlyList<Button> Buttons { get; } = [ok];

    public override Button? Main => ok;

    public override void Back() => game.DismissNotice();

    public override void Confirm() => game.DismissNotice();

    public override void FreeTouch(Vector2 point) => game.DismissNotice();
}
