using DeadlineDrive.Engine.Advertising;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Menus;

/// <summary>The game's listener at the advertising service: starts the service and rewards finished videos.</summary>
internal sealed class AdManager : Component, IAdvertisingListener
{
    private const int VideoDiamonds = 25;

    /// <summary>The current world's listener; set when it first runs.</summary>
    public static AdManager Instance => GameSession.Current.adManager!;

    public string gameId = GameSettings.DefaultGameId;
    public string rewardedAd = "Rewarded";
    public string unlockAd = "Unlock";
    public IAdvertisingService service = null!;

    private VideoCover? cover;

    /// <summary>True from a video's start to its end: it covers the screen, and the game waits for it.</summary>
    public bool Showing => cover is not null && this.Controller().screens.IsOpen(cover);

    /// <summary>True when a video of <paramref name="placementId"/> can be shown now.</summary>
    public bool IsReady(string placementId) => service.IsReady(placementId);

    /// <summary>Shows a video of <paramref name="placementId"/>.</summary>
    public void Show(string placementId) => service.Show(placementId);

    protected override void OnFirstRun()
    {
        this.Session().adManager = this;
        service.AddListener(this);
        service.Initialize(gameId);
    }

    public void OnAdvertisingReady(string placementId)
    {
    }

    public void OnAdvertisingError(string message)
    {
    }

    public void OnAdvertisingStart(string placementId)
    {
        // The local service's cover with its skip button; another service covers the screen in its own way.
        var skip = (service as LocalAdvertisingService)?.SkipButton;
        cover ??= new VideoCover(skip?.Transform.Root ?? Transform, skip);
        this.Controller().screens.Show(cover);
    }

    public void OnAdvertisingFinish(string placementId, ShowResult result)
    {
        var manager = this.Controller();
        if (cover is not null)
        {
            manager.screens.Hide(cover);
        }
        bool unlock = placementId == unlockAd;
        if (!unlock && placementId != rewardedAd)
        {
            return;
        }
        if (result != ShowResult.Finished)
        {
            manager.VideoNotWatched(result, unlock);
        }
        else if (unlock)
        {
            UnlockNextShooter(manager);
        }
        else
        {
            // The panel on screen stands to the right of the one waiting off screen.
            var win = manager.winVideoButton.Transform.Position;
            var lose = manager.loseVideoButton.Transform.Position;
            manager.UpdateDiamond(VideoDiamonds, win.X > lose.X ? win : lose);
        }
    }

    private void UnlockNextShooter(GameplayManager manager)
    {
        var data = this.Session().PlayerData;
        int last = data.ownShooters[^1];
        // There is no shooter past the last one to give.
        if (last >= ShooterKind.all.Length)
        {
            return;
        }
        data.ownShooters.Add(last + 1);
        data.currentShooter = last + 1;
        this.Session().Save();
        // The offer stands only beside that shooter; it is shown unlocked whatever the panel showed meanwhile.
        manager.currentTestShooter = last + 1;
        manager.TestShooter(0);
    }
}
