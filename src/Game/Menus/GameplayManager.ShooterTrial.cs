using System.Globalization;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Run;

// The shooter trial on the main screen: every shooter tried on the waiting vehicle, owned ones equipped at
// once, the others dark with their level, and the next one unlocked early by a video.
public sealed partial class GameplayManager
{

    public int currentTestShooter;
    public SceneObject shooterBackground = null!;
    public Text lockText = null!;
    public SceneObject shooterVideoBackground = null!;
    public Image shooterVideoButton = null!;
    public Text unlockText = null!;
    public SceneObject shooterLoadingImage = null!;

    private readonly List<Renderer> silhouette = [];
    private Material[] darkMaterials = [];

    private void SetUpShooterTrial(Transform root)
    {
        darkMaterials = [darkMaterial, darkMaterial];
        shooterBackground = Child(root, InterfacePaths.ShooterPanel).SceneObject;
        lockText = Bound<Text>(root, InterfacePaths.ShooterLock);
        shooterVideoBackground = Child(root, InterfacePaths.ShooterVideoOffer).SceneObject;
        shooterVideoButton = Bound<Image>(root, InterfacePaths.ShooterVideo);
        unlockText = Bound<Text>(root, InterfacePaths.ShooterUnlock);
        shooterLoadingImage = Child(root, InterfacePaths.ShooterLoading).SceneObject;
        OnClick(root, InterfacePaths.ShooterLeft, () => TestShooter(-1));
        OnClick(root, InterfacePaths.ShooterRight, () => TestShooter(1));
        OnClick(root, InterfacePaths.ShooterVideo, UnlockButton);
    }

    /// <summary>Pages the shooter on the vehicle by <paramref name="newInt"/> (0 redraws), equipping it when owned.</summary>
    public void TestShooter(int newInt)
    {
        currentTestShooter = Algorithm.WrapAround(currentTestShooter + newInt, 1, ShooterKind.all.Length);
        UpdateShooter(currentTestShooter);
        var data = Session.PlayerData;
        bool owned = data.ownShooters.Contains(currentTestShooter);
        if (owned)
        {
            data.currentShooter = currentTestShooter;
            Session.Save();
        }
        else
        {
            // The whole shooter with its gun and their parts, all that is drawn in the shared colour.
            silhouette.Clear();
            shooter.SceneObject.GetComponentsInChildren(silhouette);
            foreach (var renderer in silhouette)
            {
                if (renderer.SharedMaterial == colorMaterial)
                {
                    renderer.SharedMaterials = darkMaterials;
                }
            }
            lockText.Value = "Lv " + Data.unlockLevelOfShooter[currentTestShooter].ToString(CultureInfo.InvariantCulture);
        }
        lockText.SceneObject.SetActive(!owned);
        shooterVideoBackground.SetActive(currentTestShooter == data.ownShooters[^1] + 1);
    }

    /// <summary>Shows the unlock video when one is ready; a finished one grants the shooter shown.</summary>
    public void UnlockButton()
    {
        var ads = Session.adManager!;
        if (ads.IsReady(ads.unlockAd))
        {
            ads.Show(ads.unlockAd);
        }
    }
}
