using System.Numerics;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Menus;

/// <summary>
/// The win or the lose panel of an ended run: its card slides in over the result shade, which covers the window
/// from its first frame; Continue or Retry (or Confirm) goes on to the next level's menu once the run is paid out,
/// Back asks before quitting. Its video offer gives diamonds.
/// </summary>
internal sealed class ResultPanel : Screen
{
    // Panels wait off screen to the left until a run ends and leave to the right.
    private static readonly Vector3 offScreenLeft = new(-Canvas.ReferenceWidth, 0f, 0f);
    private static readonly Vector3 offScreenRight = new(Canvas.ReferenceWidth, 0f, 0f);

    private readonly GameplayManager game;
    private readonly ScreenStack screens;
    private readonly SceneObject shade;

    public ResultPanel(GameplayManager game, ScreenStack screens, ResultPanelView view, SceneObject shade)
        : base(ScreenLayer.Panel)
    {
        this.game = game;
        this.screens = screens;
        this.shade = shade;
        View = view;
        Clicks(view.ContinueButton).Add(() => game.NewGame(view.Background));
        Clicks(view.VideoButton).Add(game.VideoButton);
        Buttons = [ButtonOf(view.VideoButton), ButtonOf(view.ContinueButton)];
    }

    public ResultPanelView View { get; }

    public override Transform Root => View.Background.Transform;

    public override IReadOnlyList<Button> Buttons { get; }

    public override Button? Main => ButtonOf(View.ContinueButton);

    /// <summary>True once the card has slid all the way in.</summary>
    public bool Arrived => Root.LocalPosition == Vector3.Zero;

    /// <summary>True once the card has left to the right.</summary>
    public bool Left => Root.LocalPosition == offScreenRight;

    /// <summary>The run has ended: the panel takes the touches and keys, though its card comes in later.</summary>
    public void Open() => screens.Show(this);

    /// <summary>The shade covers the window and the card slides in.</summary>
    public void SlideIn()
    {
        shade.SetActive(true);
        View.Background.Begin(Vector3.Zero, 0.25f);
    }

    /// <summary>The card slides away to the right.</summary>
    public void SlideOut() => View.Background.Begin(offScreenRight, 0.25f);

    /// <summary>A new level waits: the card off screen to the left, its score empty, the panel and the shade gone.</summary>
    public void Reset()
    {
        screens.Hide(this);
        shade.SetActive(false);
        Root.LocalPosition = offScreenLeft;
        View.ScoreText.Transform.LocalScale = new Vector3(2f);
        View.ScoreText.Value = "";
    }

    /// <summary>Shows the video offer while it stands for this level, lit while a video is ready; without it the card keeps its size and its buttons their places.</summary>
    public void ShowOffer(bool offered, bool ready)
    {
        View.VideoBackground.SetActive(offered);
        VideoOffer.Show(ready, View.VideoButton, View.DiamondImage, View.DiamondText, View.LoadingImage);
    }

    public override void Back() => game.AskQuit();

    public override void Confirm() => game.NewGame(View.Background);
}
