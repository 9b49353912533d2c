using DeadlineDrive.Engine.Advertising;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Content;

/// <summary>
/// The cover the local advertising service shows its videos on, in the interface's own look: a deep shade, a
/// card with a violet header, the play symbol, the countdown and a skip button at the top.
/// </summary>
internal static class AdCoverBuilder
{
    private static readonly Color cover = Color.FromBytes(6, 10, 28, 245);

    /// <summary>Builds a cover outside the scene; the pictures of <see cref="Pictures"/> must be registered.</summary>
    public static AdvertisingCover Build()
    {
        var root = new SceneObject("AdvertisingCover");
        var canvas = root.AddComponent<Canvas>();
        canvas.SizeDelta = new System.Numerics.Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        var shade = InterfaceKit.AddImage(root.Transform, "Screen", Layout.Fill(), null, cover).Transform;
        var card = InterfaceKit.AddImage(shade, "Card", Layout.Center(0f, 0f, 860f, 760f), Pictures.Load(Pictures.Panel), InterfaceStyle.card).Transform;
        var header = InterfaceKit.AddImage(card, "HeaderImage", Layout.Top(0f, -78f, 780f, 120f), Pictures.Background(ButtonPictures.Violet), Color.White, catchesTouches: false);
        InterfaceKit.AddText(header.Transform, "Text", Layout.Center(0f, 6f, 740f, 100f), "Advertisement", InterfaceStyle.HeadingSize, Color.White, 5f);
        var play = InterfaceKit.AddImage(card, "PlayImage", Layout.Center(0f, 40f, 260f, 260f), Pictures.Load(Pictures.Circle), Color.FromBytes(150, 96, 230), catchesTouches: false);
        InterfaceKit.AddIcon(play.Transform, "Icon", Layout.Center(12f, 0f, 140f, 140f), Pictures.Play);
        var countdown = InterfaceKit.AddText(card, "Countdown", Layout.Bottom(0f, 120f, 760f, 100f), "", InterfaceStyle.HeadingSize, InterfaceStyle.gold, 6f);
        var skip = InterfaceKit.AddTextButton(shade, "SkipButton", Layout.TopRight(-170f, -130f, 260f, 120f), ButtonPictures.Off, "Skip");
        return new AdvertisingCover(root, countdown, skip.SceneObject.GetComponent<Button>()!);
    }
}
