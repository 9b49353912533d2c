using System.Collections;
using System.Numerics;
using DeadlineDrive.Engine.Advertising;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Game;

// The word to a player whose video ended short of its end and so gave nothing.
public sealed partial class GameplayManager
{
    // The notice appears this far under its button and rises a little on real time, so it reads over a frozen
    // result panel too.
    private const float NoticeDrop = 140f;
    private static readonly Vector3 noticeRise = new(0f, 30f, 0f);
    private const float NoticeRiseSeconds = 0.6f;
    private const float NoticeSeconds = 2.5f;

    /// <summary>
    /// Tells the player, over the video button at <paramref name="newPosition"/>, that the unlock or diamond video
    /// ended with <paramref name="newResult"/> and gave nothing.
    /// </summary>
    public void VideoNotWatched(ShowResult newResult, bool unlock, Vector3 newPosition)
    {
        string message = newResult == ShowResult.Skipped
            ? unlock ? "Watch to the end to unlock" : "Skipped: no diamonds this time"
            : "The video could not play";
        var notice = AssetRegistry.Instantiate(TextAssets.NoticeText);
        // Across the middle of the screen under the button, where it reads whatever stands behind.
        notice.Transform.Position = new Vector3(playerInterface.Position.X, newPosition.Y - NoticeDrop * playerInterface.LocalScale.Y, 0f);
        notice.Transform.SetParent(playerInterface, keepWorld: true);
        notice.Transform.LocalScale = Vector3.One;
        notice.GetComponentInChildren<Text>()!.Value = message;
        notice.GetComponent<LocalPauseMoveTo>()!.Begin(notice.Transform.LocalPosition + noticeRise, NoticeRiseSeconds);
        StartSequence(RemoveAfter(notice, NoticeSeconds));
    }

    private static IEnumerator RemoveAfter(SceneObject notice, float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        notice.Destroy();
    }
}
