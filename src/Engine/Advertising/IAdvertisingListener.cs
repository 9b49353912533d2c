namespace DeadlineDrive.Engine.Advertising;

/// <summary>Receives an advertising service's reports, on the main thread.</summary>
public interface IAdvertisingListener
{
    /// <summary>A video of <paramref name="placementId"/> can now be shown.</summary>
    void OnAdvertisingReady(string placementId);

    /// <summary>Something went wrong; <paramref name="message"/> says what.</summary>
    void OnAdvertisingError(string message);

    /// <summary>A video of <paramref name="placementId"/> started.</summary>
    void OnAdvertisingStart(string placementId);

    /// <summary>A video of <paramref name="placementId"/> ended, watched to the end or not.</summary>
    void OnAdvertisingFinish(string placementId, ShowResult result);
}
