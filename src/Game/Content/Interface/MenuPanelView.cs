using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Content;

/// <summary>What every menu panel has: its shade over the screen (hidden until opened), its card and its close button.</summary>
internal sealed record MenuPanelView(SceneObject Background, Transform Card, Button Close);
