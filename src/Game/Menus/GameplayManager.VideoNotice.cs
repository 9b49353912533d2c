using System.Collections;
using System.Numerics;
using DeadlineDrive.Engine.Advertising;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Content;

namespace DeadlineDrive.Game.Run;

// The word to a player whose video ended short of its end and so gave nothing.
public sealed partial class GameplayManager
{
    // Low on the screen, under the result panels' cards and between the menu's slide hint and the shooter arrows,
    // where it covers no button; on real time, so it goes over a frozen result panel too.
    private static readonly Vector2 noticePlace = new(0f, 420f);
    private const float NoticeSeconds = 2.5f;

    /// <summary>Tells the player that the unlock or the diamond video ended with <paramref name="newResult"/> and gave nothing.</summary>
    public void VideoNotWatched(ShowResult newResult, bool unlock)
    {
        string message = newResult == ShowResult.Skipped
            ? unlock ? "Watch to the end to unlock" : "Skipped: no diamonds this time"
            : "The video could not play";
        var notice = AssetRegistry.Instantiate(TextAssets.NoticeText, playerInterface);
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
