using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game;

// The shooter trial on the main screen: the shooter being tried, its lock level and its unlock video offer.
// Its arrows and video button get their operations with the trial itself.
public sealed partial class GameplayManager
{
    public int currentTestShooter;
    public SceneObject shooterBackground = null!;
    public Text lockText = null!;
    public SceneObject shooterVideoBackground = null!;
    public Image shooterVideoButton = null!;
    public Text unlockText = null!;
    public SceneObject shooterLoadingImage = null!;

    private void SetUpShooterTrial(Transform root)
    {
        shooterBackground = Child(root, InterfacePaths.ShooterPanel).SceneObject;
        lockText = Bound<Text>(root, InterfacePaths.ShooterLock);
        shooterVideoBackground = Child(root, InterfacePaths.ShooterVideoOffer).SceneObject;
        shooterVideoButton = Bound<Image>(root, InterfacePaths.ShooterVideo);
        unlockText = Bound<Text>(root, InterfacePaths.ShooterUnlock);
        shooterLoadingImage = Child(root, InterfacePaths.ShooterLoading).SceneObject;
    }
}
