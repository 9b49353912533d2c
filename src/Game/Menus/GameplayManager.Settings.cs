namespace DeadlineDrive.Game;

// The settings switches and the result panels' diamond video.
public sealed partial class GameplayManager
{
    /// <summary>Turns the sound on or off, saves, and shows the new state.</summary>
    public void AudioButton()
    {
        var data = SaveSystem.PlayerData;
        data.audioOn = !data.audioOn;
        SaveSystem.Save();
        ShowAudio();
    }

    /// <summary>Switches between high and low graphics, saves, and shows the new state on every model at once.</summary>
    public void GraphicButton()
    {
        var data = SaveSystem.PlayerData;
        data.highGraphic = !data.highGraphic;
        SaveSystem.Save();
        ShowGraphic();
    }

    /// <summary>Shows the diamond video when one is ready; the offer is withdrawn for this level whatever its outcome.</summary>
    public void VideoButton()
    {
        var ads = AdManager.Instance;
        if (ads.IsReady(ads.rewardedAd))
        {
            rewarded = false;
            ads.Show(ads.rewardedAd);
        }
    }
}
