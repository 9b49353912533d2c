using System.Numerics;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Motion;

namespace DeadlineDrive.Game.Run;

// The small label that rises over a spot of the road: pickups and kills show one. The label asset removes itself.
internal static class FloatingLabel
{
    private const float Rise = 128f;
    private const float RiseTime = 0.5f;

    /// <summary>Shows <paramref name="text"/> on screen over <paramref name="worldPoint"/> in <paramref name="owner"/>'s world; the caller sets its colour and sound.</summary>
    public static Text Show(Component owner, Vector3 worldPoint, string text)
    {
        var world = owner.World();
        var onScreen = world.Rendering.MainCamera!.WorldToScreenPoint(worldPoint);
        var label = owner.Recycler().Take(world.Assets.Load(TextAssets.SmallText));
        var place = label.Transform;
        place.Position = new Vector3(onScreen.X, onScreen.Y, 0f);
        place.Rotation = Quaternion.Identity;
        place.SetParent(owner.Controller().worldInterface, keepWorld: true);
        place.LocalScale = Vector3.One;
        var shown = label.GetComponent<Text>()!;
        shown.Value = text;
        label.GetComponent<LocalMoveTo>()!.Begin(place.LocalPosition + Vector3.UnitY * Rise, RiseTime);
        return shown;
    }
}
