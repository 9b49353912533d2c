using System.Globalization;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Menus;

/// <summary>
/// The shooter trial on the main screen: every shooter tried on the waiting vehicle, owned ones equipped at once,
/// the others dark with their level, and the next one unlocked early by a video.
/// </summary>
internal sealed class ShooterTrial
{
    private readonly GameplayManager game;
    private readonly List<Renderer> silhouette = [];
    private readonly Material[] darkMaterials;

    public ShooterTrial(GameplayManager game, ShooterPanelView view)
    {
        this.game = game;
        View = view;
        darkMaterials = [game.darkMaterial, game.darkMaterial];
        view.Left.OnClick.Add(() => TestShooter(-1));
        view.Right.OnClick.Add(() => TestShooter(1));
        view.VideoButton.SceneObject.GetComponent<Engine.Interface.Button>()!.OnClick.Add(UnlockButton);
    }

    public ShooterPanelView View { get; }

    /// <summary>The shooter now shown on the vehicle.</summary>
    public int currentTestShooter;

    /// <summary>A new level waits: the trial shows the equipped shooter, neither locked nor on offer.</summary>
    public void Reset(int shooter)
    {
        currentTestShooter = shooter;
        View.Background.SetActive(true);
        View.LockText.SceneObject.SetActive(false);
        View.VideoBackground.SetActive(false);
    }

    /// <summary>The run has started: the trial leaves the screen.</summary>
    public void Hide() => View.Background.SetActive(false);

    /// <summary>Lights the unlock offer while a video is ready.</summary>
    public void ShowVideoReady(bool ready) => VideoOffer.Show(ready, View.VideoButton, View.UnlockText, null, View.LoadingImage);

    /// <summary>Pages the shooter on the vehicle by <paramref name="newInt"/> (0 redraws), equipping it when owned.</summary>
    public void TestShooter(int newInt)
    {
        currentTestShooter = Algorithm.WrapAround(currentTestShooter + newInt, 1, ShooterKind.all.Length);
        game.UpdateShooter(currentTestShooter);
        var data = game.Session().PlayerData;
        bool owned = data.ownShooters.Contains(currentTestShooter);
        if (owned)
        {
            data.currentShooter = currentTestShooter;
            game.Session().Save();
        }
        else
        {
            // The whole shooter with its gun and their parts, all that is drawn in the shared colour.
            silhouette.Clear();
            game.shooter.SceneObject.GetComponentsInChildren(silhouette);
            foreach (var renderer in silhouette)
            {
                if (renderer.SharedMaterial == game.colorMaterial)
                {
                    renderer.SharedMaterials = darkMaterials;
                }
            }
            View.LockText.Value = "Lv " + ShooterKind.Of(currentTestShooter).unlockLevel.ToString(CultureInfo.InvariantCulture);
        }
        View.LockText.SceneObject.SetActive(!owned);
        View.VideoBackground.SetActive(currentTestShooter == data.ownShooters[^1] + 1);
    }

    /// <summary>Shows the unlock video when one is ready; a finished one grants the shooter shown.</summary>
    public void UnlockButton()
    {
        var ads = game.Session().adManager!;
        if (ads.IsReady(ads.unlockAd))
        {
            ads.Show(ads.unlockAd);
        }
    }
}
