using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Game.Motion;

namespace DeadlineDrive.Game.Content;

/// <summary>
/// A win or a lose panel as its builder made it: the tween of its card, which waits off screen to the left until a
/// run ends, its score, its video offer (the diamonds on the left, the video button over its loading ring on the
/// right) and its Continue or Retry.
/// </summary>
internal sealed record ResultPanelView(
    LocalPauseMoveTo Background,
    Text ScoreTitleText,
    Text ScoreText,
    Engine.Scene.SceneObject VideoBackground,
    Image VideoButton,
    Image DiamondImage,
    Text DiamondText,
    Engine.Scene.SceneObject LoadingImage,
    Image ContinueButton);
