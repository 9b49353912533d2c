namespace DeadlineDrive.Engine.Advertising;

/// <summary>
/// A source of rewarded videos. Its reports reach the registered listeners on the main thread, from within a
/// frame; a placement is a named slot of the game at the service, such as a video for a reward.
/// </summary>
public interface IAdvertisingService
{
    /// <summary>Starts the service for the game known to it as <paramref name="gameId"/>; placements become ready later.</summary>
    void Initialize(string gameId);

    /// <summary>Adds a listener for the service's reports.</summary>
    void AddListener(IAdvertisingListener listener);

    /// <summary>True when a video of <paramref name="placementId"/> can be shown now.</summary>
    bool IsReady(string placementId);

    /// <summary>Shows a video of <paramref name="placementId"/>; a placement that is not ready ends at once as failed.</summary>
    void Show(string placementId);
}
