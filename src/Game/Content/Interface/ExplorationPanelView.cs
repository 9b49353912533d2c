using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Content;

/// <summary>The zombie collection as its builder made it: one kind's picture, name, state and claim, with the arrows.</summary>
internal sealed record ExplorationPanelView(
    MenuPanelView Panel,
    Button Left,
    Button Right,
    SceneObject ExplorationNewText,
    Image ExplorationImage,
    Text ExplorationNameText,
    Text StatusText,
    Text CountText,
    Image ClaimButton,
    Image ClaimIcon);
