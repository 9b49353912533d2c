using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Motion;

namespace DeadlineDrive.Game.Content;

// The win and lose panels: a card that slides in from the left over the result shade, holding the title, the final
// score, the diamond video offer and the continue button.
internal static class ResultPanelBuilder
{
    // Panels wait off screen to the left until a run ends.
    public static readonly Vector3 offScreenLeft = new(-Engine.Interface.Canvas.ReferenceWidth, 0f, 0f);

    private const string CardName = "Card";
    private static readonly Vector2 cardSize = new(920f, 1040f);
    private const float CardY = -30f;
    private const float ContinueY = -370f;

    /// <summary>The shade under both cards: it stands still over the whole window while either is shown, hidden otherwise.</summary>
    public static SceneObject BuildShade(Transform root)
    {
        var shade = InterfaceKit.AddImage(root, InterfacePaths.ResultShade, Layout.Fill(), null, InterfaceStyle.shade);
        shade.SceneObject.SetActive(false);
        return shade.SceneObject;
    }

    public static ResultPanelView Build(Transform root, string name, bool won)
    {
        var t = InterfaceKit.AddGroup(root, name, Layout.Fill());
        var move = t.SceneObject.AddComponent<LocalPauseMoveTo>();
        // The panel's jingle; the game falls silent when it freezes, so it is played as the run ends.
        t.SceneObject.AddComponent<AudioSource>().Clip = AssetRegistry.LoadResource<AudioClip>(won ? Sounds.Win : Sounds.Lose);

        InterfaceKit.AddImage(t, CardName, Layout.Center(0f, CardY, cardSize.X, cardSize.Y), Pictures.Load(Pictures.Panel), InterfaceStyle.card);
        var banner = InterfaceKit.AddImage(t, "BannerImage", Layout.Center(0f, 480f, 780f, 150f), Pictures.Background(won ? ButtonPictures.On : ButtonPictures.Off), Color.White, catchesTouches: false);
        InterfaceKit.AddText(banner.Transform, "Text", Layout.Center(0f, 8f, 740f, 100f), won ? "Level Complete" : "Crashed", 76, Color.White, 5f);

        var title = InterfaceKit.AddText(t, InterfacePaths.ResultScoreTitle, Layout.Center(0f, 320f, 860f, 110f), "Score", InterfaceStyle.TitleSize, InterfaceStyle.ink);
        var scorePlate = InterfaceKit.AddImage(t, InterfacePaths.ResultScorePlate, Layout.Center(0f, 160f, 640f, 170f), Pictures.Load(Pictures.Plate), InterfaceStyle.plate).Transform;
        var score = InterfaceKit.AddText(scorePlate, InterfacePaths.NameOf(InterfacePaths.ResultScore), Layout.Fill(), "", 110, InterfaceStyle.gold, 6f);
        score.SceneObject.AddComponent<LocalPauseResizeTo>();

        var (video, button, diamond, loading) = BuildVideoOffer(t);
        var next = InterfaceKit.AddTextButton(t, InterfacePaths.ResultContinue, Layout.Center(0f, ContinueY, 520f, 140f), won ? ButtonPictures.Equip : ButtonPictures.Coral, won ? "Continue" : "Retry");

        t.LocalPosition = offScreenLeft;
        return new ResultPanelView(move, title, score, video.SceneObject, button, diamond, InterfaceKit.CaptionOf(diamond), loading.SceneObject, next);
    }

    // The rewarded video: 25 diamonds on the left, the video button on the right, a loading ring over it
    // while no video is ready.
    private static (Transform Offer, Image Button, Image Diamond, Image Loading) BuildVideoOffer(Transform panel)
    {
        var video = InterfaceKit.AddImage(panel, InterfacePaths.VideoOffer, Layout.Center(0f, -110f, 780f, 190f), Pictures.Load(Pictures.Plate), Color.FromBytes(226, 214, 250)).Transform;
        var diamond = InterfaceKit.AddImage(video, InterfacePaths.ResultDiamond, Layout.Center(-250f, 0f, 120f, 120f), Pictures.Load(Pictures.Diamond), Color.White, catchesTouches: false);
        InterfaceKit.AddText(diamond.Transform, "Text", Layout.Center(130f, 0f, 160f, 90f), "+25", 64, InterfaceStyle.cyan, 5f);
        var button = InterfaceKit.AddButton(video, InterfacePaths.VideoButton, Layout.Center(170f, 0f, 330f, 130f), Pictures.Background(ButtonPictures.Violet));
        InterfaceKit.AddIcon(button.Transform, "Icon", Layout.Center(-100f, 6f, 64f, 64f), Pictures.Play);
        InterfaceKit.AddCaption(button.Transform, "Text", Layout.Center(36f, 6f, 200f, 80f), "Watch", 52);
        InterfaceKit.AddAttention(button.SceneObject);
        // Over the play symbol, which it stands in for while no video is ready.
        var loading = InterfaceKit.AddSpinner(video, InterfacePaths.Loading, Layout.Center(70f, 6f, 84f, 84f));
        return (video, button, diamond, loading);
    }
}
