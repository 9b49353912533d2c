using System.Numerics;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Menus;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Content;

// "GameBackground", the main game screen: the level bars, the score, the slide hint, the shooter panel and the
// main menu's buttons. The 3D view shows through everywhere else, so the containers here catch no touches.
internal static class MenuScreenBuilder
{
    private const float BarWidth = 700f;
    private const float BarY = -232f;
    private const float ColumnX = 150f;
    private const float TileSize = 220f;

    public static MenuScreenView Build(Transform root)
    {
        var game = InterfaceKit.AddGroup(root, InterfacePaths.Game, Layout.Fill());
        var (extendBar, extendFill, levelImages) = BuildExtendCompleteBar(game);
        var (runBar, runFill, start, end) = BuildCompleteBar(game);
        var (score, multiply) = BuildScore(game);
        var (slide, roadStart) = BuildSlideHint(game);
        var shooter = BuildShooterPanel(game);
        var menu = InterfaceKit.AddGroup(game, InterfacePaths.NameOf(InterfacePaths.Menu), Layout.Fill());
        // The vehicle button's own picture is the equipped vehicle, so its tile stands behind it.
        InterfaceKit.AddImage(menu, "VehicleTile", Layout.TopLeft(ColumnX, -440f, TileSize, TileSize), Pictures.Background(ButtonPictures.Equip), Color.White, catchesTouches: false);
        var vehicle = Tile(menu, InterfacePaths.MenuVehicle, Layout.TopLeft(ColumnX, -440f, TileSize, TileSize), null, "Vehicles", null);
        vehicle.PreserveAspect = true;
        var exploration = Tile(menu, InterfacePaths.MenuExploration, Layout.TopLeft(ColumnX, -760f, TileSize, TileSize), ButtonPictures.Violet, "Zombies", Pictures.Skull);
        var setting = Tile(menu, InterfacePaths.MenuSetting, Layout.TopRight(-ColumnX, -440f, TileSize, TileSize), ButtonPictures.Navy, "Settings", Pictures.Gear);
        var upgrade = Tile(menu, InterfacePaths.MenuUpgrade, Layout.TopRight(-ColumnX, -760f, TileSize, TileSize), ButtonPictures.Buy, "Upgrades", Pictures.Upgrade);
        return new MenuScreenView(
            game, menu.SceneObject, vehicle, exploration, setting, upgrade, shooter,
            new LevelBarsView(extendBar, extendFill, levelImages, runBar, runFill, start, end),
            score, multiply, slide, roadStart);
    }

    // The menu's five-level bar: a track, its fill up to the current badge, and the five badges on it.
    private static (Transform Bar, Image Fill, Image[] Badges) BuildExtendCompleteBar(Transform game)
    {
        var (bar, fill) = Track(game, InterfacePaths.NameOf(InterfacePaths.ExtendBar), InterfaceStyle.reached);
        var images = InterfaceKit.AddGroup(bar, "Images", Layout.Fill());
        var badges = new Image[5];
        for (int k = 0; k < badges.Length; k++)
        {
            var badge = InterfaceKit.AddImage(images, "Badge" + (k + 1), Layout.Center(-BarWidth * 0.5f + k * BarWidth * 0.25f, 0f, 100f, 100f), Pictures.Load(Pictures.Circle), InterfaceStyle.open);
            // The current level's badge pulses; the controller switches the pulse to it.
            badge.SceneObject.AddComponent<LocalPauseResizeTo>();
            badge.SceneObject.AddComponent<HeavingEffect>().Enabled = false;
            // The ring that marks the current level; the controller moves it.
            var ring = badge.SceneObject.AddComponent<Outline>();
            ring.Color = InterfaceStyle.badge;
            ring.Width = 7f;
            ring.Enabled = false;
            BadgeNumber(badge.Transform, 100f, (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 46);
            badges[k] = badge;
        }
        return (bar, fill, badges);
    }

    // The in-run bar: a track filled by the distance driven, between the badges of this level and the next.
    private static (Transform Bar, Image Fill, Image Start, Image End) BuildCompleteBar(Transform game)
    {
        var (bar, fill) = Track(game, InterfacePaths.NameOf(InterfacePaths.RunBar), InterfaceStyle.progress);
        var start = LevelBadge(bar, "StartImage", -BarWidth * 0.5f, InterfaceStyle.reached, "1");
        var end = LevelBadge(bar, "EndImage", BarWidth * 0.5f, InterfaceStyle.open, "2");
        // The car's health, slim under the bar between its badges.
        var health = InterfaceKit.AddImage(bar, InterfacePaths.NameOf(InterfacePaths.RunHealth), Layout.Center(0f, -52f, 420f, 20f), Pictures.Load(Pictures.Bar), InterfaceStyle.track, catchesTouches: false).Transform;
        InterfaceKit.AddImage(health, InterfacePaths.BarFill, Layout.Fill(4f), Pictures.Load(Pictures.Bar), InterfaceStyle.reached, catchesTouches: false);
        health.SceneObject.AddComponent<HealthBar>();
        bar.SceneObject.SetActive(false);
        return (bar, fill, start, end);
    }

    private static (Transform Bar, Image Fill) Track(Transform game, string name, Color fill)
    {
        var bar = InterfaceKit.AddImage(game, name, Layout.Top(0f, BarY, BarWidth, 34f), Pictures.Load(Pictures.Bar), InterfaceStyle.track).Transform;
        var fillImage = InterfaceKit.AddImage(bar, "FillImage", Layout.Fill(5f), Pictures.Load(Pictures.Bar), fill, catchesTouches: false);
        fillImage.FillAmount = 0f;
        return (bar, fillImage);
    }

    private static Image LevelBadge(Transform bar, string name, float x, Color color, string number)
    {
        var badge = InterfaceKit.AddImage(bar, name, Layout.Center(x, 0f, 128f, 128f), Pictures.Load(Pictures.Circle), color);
        var outline = badge.SceneObject.AddComponent<Outline>();
        outline.Color = InterfaceStyle.outline;
        BadgeNumber(badge.Transform, 128f, number, 56);
        return badge;
    }

    // A level's number inside its round badge, drawn smaller when it has many digits.
    private static void BadgeNumber(Transform badge, float size, string number, int fontSize)
    {
        var text = InterfaceKit.AddCaption(badge, "Text", Layout.Center(0f, 2f, size * 0.8f, size * 0.55f), number, fontSize);
        text.ShrinkToFit = true;
    }

    // The run's score, with the multiplier under it; both empty until a run shows them.
    private static (Text Score, Text Multiply) BuildScore(Transform game)
    {
        var score = InterfaceKit.AddText(game, "ScoreText", Layout.Top(0f, -400f, 900f, 130f), "", 110, Color.White, 6f);
        var multiply = InterfaceKit.AddText(score.Transform, "MultiplyText", Layout.Center(0f, -112f, 600f, 90f), "", InterfaceStyle.HeadingSize, Data.colorOfMultiply[0], 5f);
        return (score, multiply);
    }

    // The hint under the vehicle: a hand rocking over a track between two arrows. It lets touches through: a touch
    // there is a touch of the road. Its button is the road's start for the keys and the pad, which no pointer hits.
    private static (SceneObject Hint, Button RoadStart) BuildSlideHint(Transform game)
    {
        var hint = InterfaceKit.AddGroup(game, InterfacePaths.NameOf(InterfacePaths.SlideHint), Layout.Bottom(0f, 230f, 560f, 240f));
        var roadStart = hint.SceneObject.AddComponent<Button>();
        InterfaceKit.AddImage(hint, "Track", Layout.Center(0f, 40f, 420f, 22f), Pictures.Load(Pictures.Bar), Paint.Faded(Color.White, 0.55f), catchesTouches: false);
        InterfaceKit.AddIcon(hint, "LeftArrow", Layout.Center(-250f, 40f, 60f, 60f), Pictures.Arrow).Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        InterfaceKit.AddIcon(hint, "RightArrow", Layout.Center(250f, 40f, 60f, 60f), Pictures.Arrow);
        var hand = InterfaceKit.AddIcon(hint, "Hand", Layout.Center(0f, -10f, 104f, 130f), Pictures.Hand);
        // Rocks about the wrist, like a finger swiping.
        hand.Pivot = new Vector2(0.5f, 0.05f);
        hand.SceneObject.AddComponent<LocalPauseRotateTo>();
        hand.SceneObject.AddComponent<ShakeEffect>();
        InterfaceKit.AddCaption(hint, "Text", Layout.Center(0f, -100f, 560f, 60f), "Slide to drive", 48);
        var keys = InterfaceKit.AddText(hint, InterfacePaths.NameOf(InterfacePaths.SlideHintKeys), Layout.Center(0f, -168f, 560f, 50f), "", InterfaceStyle.LabelSize, InterfaceStyle.gold, 4f);
        var hintKeys = keys.SceneObject.AddComponent<InputHint>();
        hintKeys.keys = "Enter, then \u2190 \u2192";
        hintKeys.pad = "A, then the stick";
        return (hint.SceneObject, roadStart);
    }

    // The shooter trial: arrows beside the vehicle, and above its turret the lock level and the unlock video offer.
    private static ShooterPanelView BuildShooterPanel(Transform game)
    {
        var panel = InterfaceKit.AddGroup(game, "ShooterBackground", Layout.Fill());
        var left = InterfaceKit.AddArrowButton(panel, InterfacePaths.Left, Layout.Center(-410f, -420f, 130f, 130f), left: true);
        var right = InterfaceKit.AddArrowButton(panel, InterfacePaths.Right, Layout.Center(410f, -420f, 130f, 130f), left: false);
        var lockText = InterfaceKit.AddCaption(panel, "LockText", Layout.Top(20f, -350f, 300f, 100f), "Lv 5", 80);
        InterfaceKit.AddIcon(lockText.Transform, "Image", Layout.Center(-185f, 4f, 90f, 90f), Pictures.Lock);
        lockText.SceneObject.SetActive(false);

        var video = InterfaceKit.AddGroup(panel, InterfacePaths.VideoOffer, Layout.Top(0f, -480f, 460f, 130f));
        var button = InterfaceKit.AddButton(video, InterfacePaths.VideoButton, Layout.Center(-160f, 0f, 124f, 124f), Pictures.Background(ButtonPictures.Violet));
        InterfaceKit.AddIcon(button.Transform, "Icon", Layout.Center(4f, 4f, 64f, 64f), Pictures.Play);
        InterfaceKit.AddAttention(button.SceneObject);
        var unlock = InterfaceKit.AddCaption(video, "UnlockText", Layout.Center(70f, 0f, 280f, 80f), "Unlock", InterfaceStyle.ButtonSize);
        var loading = InterfaceKit.AddSpinner(video, InterfacePaths.Loading, Layout.Center(-160f, 0f, 84f, 84f));
        video.SceneObject.SetActive(false);
        return new ShooterPanelView(panel.SceneObject, InterfaceKit.ButtonOn(left), InterfaceKit.ButtonOn(right), lockText, video.SceneObject, button, unlock, loading.SceneObject);
    }

    // A tile of the main menu: shop and collection on the left, settings and upgrades on the right.
    private static Image Tile(Transform menu, string path, Layout layout, int? background, string label, string? icon)
    {
        var button = InterfaceKit.AddButton(menu, InterfacePaths.NameOf(path), layout, background is { } b ? Pictures.Background(b) : null);
        Dress(button, label, icon);
        return button;
    }

    // A menu button's icon, its name under the tile, its hidden "new" badge and its attention rocking.
    private static void Dress(Image button, string label, string? icon)
    {
        var t = button.Transform;
        float below = -button.Size.Y * 0.5f - 40f;
        if (icon is not null)
        {
            InterfaceKit.AddIcon(t, "Icon", Layout.Center(0f, 8f, 130f, 130f), icon);
        }
        InterfaceKit.AddCaption(t, "Label", Layout.Center(0f, below, 260f, 56f), label, 44);
        InterfaceKit.AddNewBadge(t, InterfacePaths.NewBadge, Layout.Center(76f, 96f, 160f, 56f));
        InterfaceKit.AddAttention(button.SceneObject);
    }
}
