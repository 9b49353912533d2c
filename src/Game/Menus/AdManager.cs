using System.Collections;
using System.Numerics;
using DeadlineDrive.Engine.Advertising;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Menus;

/// <summary>The game's listener at the advertising service: starts the service and rewards finished videos.</summary>
internal sealed class AdManager : Component, IAdvertisingListener
{
    private const int VideoDiamonds = 25;
    private const float NoticeSeconds = 2.5f;
    private static readonly Vector2 noticePlace = new(0f, 420f);

    /// <summary>The current world's listener; set when it first runs.</summary>
    public static AdManager Instance =>
        GameSession.Current.adManager ?? throw new InvalidOperationException("The advertising listener has not started in this world.");

    public string gameId = GameSettings.DefaultGameId;
    public string rewardedAd = "Rewarded";
    public string unlockAd = "Unlock";
    public IAdvertisingService service = null!;

    private VideoCover? cover;

    /// <summary>True from a video's start to its end: it covers the screen, and the game waits for it.</summary>
    public bool Showing => cover is not null && this.Controller().Screens.IsOpen(cover);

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
        this.Controller().Screens.Show(cover);
    }

    public void OnAdvertisingFinish(string placementId, ShowResult result)
    {
        var manager = this.Controller();
        if (cover is not null)
        {
            manager.Screens.Hide(cover);
        }
        bool unlock = placementId == unlockAd;
        if (!unlock && placementId != rewardedAd)
        {
            return;
        }
        if (result != ShowResult.Finished)
        {
            VideoNotWatched(result, unlock);
        }
        else if (unlock)
        {
            UnlockNextShooter(manager);
        }
        else
        {
            // The panel on screen stands to the right of the one waiting off screen.
            var win = manager.WinPanel.View.VideoButton.Transform.Position;
            var lose = manager.LosePanel.View.VideoButton.Transform.Position;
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
        var trial = manager.Menu.ShooterTrial;
        trial.currentTestShooter = last + 1;
        trial.TestShooter(0);
    }

    // The word to a player whose video ended short of its end and so gave nothing: low on the screen, under the
    // result panels' cards and between the menu's slide hint and the shooter arrows, where it covers no button; on
    // real time, so it goes over a frozen result panel too.
    private void VideoNotWatched(ShowResult result, bool unlock)
    {
        string message = result == ShowResult.Skipped
            ? unlock ? "Watch to the end to unlock" : "Skipped: no diamonds this time"
            : "The video could not play";
        var notice = AssetRegistry.Instantiate(TextAssets.NoticeText, this.Controller().playerInterface);
        var place = notice.GetComponent<RectTransform>()!;
        place.SetAnchors(AnchorPreset.Bottom);
        place.AnchoredPosition = noticePlace;
        notice.Transform.LocalScale = Vector3.One;
        notice.GetComponentInChildren<Text>()!.Value = message;
        StartSequence(RemoveAfter(notice, NoticeSeconds));
    }

    private static IEnumerator RemoveAfter(SceneObject notice, float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        notice.Destroy();
    }
}
