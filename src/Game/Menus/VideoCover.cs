using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Menus;

/// <summary>A video covering the screen: everything under it waits for its end; only its skip button, if it has one, acts.</summary>
internal sealed class VideoCover(Transform root, Button? skip) : Screen(ScreenLayer.Video)
{
    public override Transform Root => root;

    public override IReadOnlyList<Button> Buttons { get; } = skip is null ? [] : [skip];
}
