using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Motion;

namespace DeadlineDrive.Game.Run;

// The small label that rises over a spot of the road: pickups and kills show one. The label asset removes itself.
internal static class FloatingLabel
{
    private const float Rise = 128f;
    private const float RiseTime = 0.5f;

    /// <summary>Shows <paramref name="text"/> on screen over <paramref name="worldPoint"/>; the caller sets its colour and sound.</summary>
    public static Text Show(Vector3 worldPoint, string text)
    {
        var onScreen = Camera.Main!.WorldToScreenPoint(worldPoint);
        var label = Recycler.Current.Take(AssetRegistry.Load(TextAssets.SmallText));
        var place = label.Transform;
        place.Position = new Vector3(onScreen.X, onScreen.Y, 0f);
        place.Rotation = Quaternion.Identity;
        place.SetParent(GameplayManager.Instance.worldInterface, keepWorld: true);
        place.LocalScale = Vector3.One;
        var shown = label.GetComponent<Text>()!;
        shown.Value = text;
        label.GetComponent<LocalMoveTo>()!.Begin(place.LocalPosition + Vector3.UnitY * Rise, RiseTime);
        return shown;
    }
}
