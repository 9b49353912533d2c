using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Menus;

/// <summary>How a video offer shows whether a video is ready.</summary>
internal static class VideoOffer
{
    /// <summary>Lights the offer and shakes its button while a video is ready, greys it with a loading sign otherwise.</summary>
    public static void Show(bool ready, Image button, Graphic first, Graphic? second, SceneObject loading)
    {
        Attention.Shake(button.SceneObject, ready);
        // Greyed while it loads; the focus passes it by.
        button.GetComponent<Button>()!.Interactable = ready;
        var colour = ready ? Color.White : Color.Grey;
        button.Color = colour;
        first.Color = colour;
        second?.Color = colour;
        loading.SetActive(!ready);
    }
}
