using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Content;

/// <summary>
/// "GameBackground" as its builder made it, hidden while a menu panel is open: the main menu's buttons (hidden
/// during a run), the shooter trial, the counters of a run and the slide hint, whose button is the road's start for
/// the keys and the pad.
/// </summary>
internal sealed record MenuScreenView(
    Transform Background,
    SceneObject Menu,
    Image VehicleButton,
    Image ExplorationButton,
    Image SettingButton,
    Image UpgradeButton,
    ShooterPanelView Shooter,
    LevelBarsView Bars,
    Text ScoreText,
    Text MultiplyText,
    SceneObject SlideImage,
    Button RoadStart);

/// <summary>The shooter trial: the arrows beside the vehicle, the lock level and the unlock video offer over the turret.</summary>
internal sealed record ShooterPanelView(
    SceneObject Background,
    Button Left,
    Button Right,
    Text LockText,
    SceneObject VideoBackground,
    Image VideoButton,
    Text UnlockText,
    SceneObject LoadingImage);

/// <summary>The menu's five-level bar with its badges, and the run's bar between the badges of this level and the next.</summary>
internal sealed record LevelBarsView(
    Transform ExtendCompleteBar,
    Image ExtendCompleteBarImage,
    IReadOnlyList<Image> LevelImages,
    Transform CompleteBar,
    Image CompleteBarImage,
    Image StartImage,
    Image EndImage);
