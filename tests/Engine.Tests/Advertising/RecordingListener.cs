using DeadlineDrive.Engine.Advertising;

namespace DeadlineDrive.Engine.Tests.Advertising;

/// <summary>Writes down every report of an advertising service, in order, as short lines.</summary>
internal sealed class RecordingListener : IAdvertisingListener
{
    public List<string> Reports { get; } = [];

    public void OnAdvertisingReady(string placementId) => Reports.Add($"ready {placementId}");

    public void OnAdvertisingError(string message) => Reports.Add("error");

    public void OnAdvertisingStart(string placementId) => Reports.Add($"start {placementId}");

    public void OnAdvertisingFinish(string placementId, ShowResult result) => Reports.Add($"finish {placementId} {result}");
}
