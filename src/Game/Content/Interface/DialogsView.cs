using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Content;

/// <summary>The dialogs over everything else, each hidden until shown.</summary>
internal sealed record DialogsView(PauseDialogView Pause, QuitDialogView Quit, NoticeDialogView Notice);

/// <summary>The pause overlay: Resume, and Quit, which leaves the run for the menu.</summary>
internal sealed record PauseDialogView(SceneObject Background, Button Resume, Button Quit);

/// <summary>"Quit the game?": Quit and Cancel.</summary>
internal sealed record QuitDialogView(SceneObject Background, Button Quit, Button Cancel);

/// <summary>A notice: its message and OK; a click anywhere on its shade dismisses it too.</summary>
internal sealed record NoticeDialogView(SceneObject Background, Button Shade, Text Message, Button Ok);
