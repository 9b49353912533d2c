using DeadlineDrive.Engine.Advertising;

namespace DeadlineDrive.Game.Tests.Menus;

/// <summary>An advertising service whose readiness and reports the test decides.</summary>
public sealed class ScriptedAdvertisingService : IAdvertisingService
{
    private readonly List<IAdvertisingListener> _listeners = [];

    public string? InitializedWith { get; private set; }

    public IReadOnlyList<IAdvertisingListener> Listeners => _listeners;

    /// <summary>The placements that report ready.</summary>
    public HashSet<string> Ready { get; } = [];

    /// <summary>Every placement shown, in order.</summary>
    public List<string> Shown { get; } = [];

    public void Initialize(string gameId) => InitializedWith = gameId;

    public void AddListener(IAdvertisingListener listener) => _listeners.Add(listener);

    public bool IsReady(string placementId) => Ready.Contains(placementId);

    public void Show(string placementId)
    {
        Shown.Add(placementId);
        Ready.Remove(placementId);
        foreach (var listener in _listeners)
        {
            listener.OnAdvertisingStart(placementId);
        }
    }

    /// <summary>Reports the end of a video to every listener, as the service would.</summary>
    public void Finish(string placementId, ShowResult result)
    {
        foreach (var listener in _listeners)
        {
            listener.OnAdvertisingFinish(placementId, result);
        }
    }
}
