using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Motion;

namespace DeadlineDrive.Game.Content;

/// <summary>
/// The floating texts under "Texts/": the small label over pickups and kills, the large message of the end
/// zone, and the money and diamond texts that fly into the counters.
/// </summary>
internal static class TextAssets
{
    public const string SmallText = "Texts/SmallText";
    public const string LargeText = "Texts/LargeText";
    public const string MoneyText = "Texts/MoneyText";
    public const string DiamondText = "Texts/DiamondText";
    public const string NoticeText = "Texts/NoticeText";

    // The small label rises for half a second, then lingers briefly before it goes.
    public const float SmallTextLife = 0.9f;

    // The large message rises for two seconds and stays a little longer to be read.
    public const float LargeTextLife = 3f;

    public static void Register()
    {
        AssetRegistry.Register(SmallText, BuildSmallText);
        AssetRegistry.Register(LargeText, BuildLargeText);
        AssetRegistry.Register(MoneyText, () => BuildFlyingText("MoneyText", InterfaceStyle.gold));
        AssetRegistry.Register(DiamondText, () => BuildFlyingText("DiamondText", InterfaceStyle.cyan));
        AssetRegistry.Register(NoticeText, BuildNoticeText);
    }

    // Its own colour is the money colour (money pickups keep it); its own sound is the coin chime, played
    // as it appears at whatever volume the caller gives it.
    private static SceneObject BuildSmallText()
    {
        var text = Text("SmallText", 600f, 80f, 56, InterfaceStyle.gold, 4f);
        var o = text.SceneObject;
        var sound = o.AddComponent<AudioSource>();
        sound.Clip = AssetRegistry.LoadResource<AudioClip>(Sounds.Coin);
        sound.PlayOnAwake = true;
        o.AddComponent<LocalMoveTo>();
        o.AddComponent<DestroyWithTime>().time = SmallTextLife;
        return o;
    }

    private static SceneObject BuildLargeText()
    {
        var text = Text("LargeText", 1000f, 260f, 110, InterfaceStyle.badge, 7f);
        text.SceneObject.GetComponent<Outline>()!.Color = InterfaceStyle.badgeOutline;
        text.SceneObject.AddComponent<LocalMoveTo>();
        text.SceneObject.AddComponent<DestroyWithTime>().time = LargeTextLife;
        return text.SceneObject;
    }

    // Flies to its counter on real time; the counter's sequence removes it when it lands.
    private static SceneObject BuildFlyingText(string name, Color color)
    {
        var text = Text(name, 400f, 80f, 64, color, 5f);
        text.SceneObject.AddComponent<PauseMoveTo>();
        return text.SceneObject;
    }

    // A short word to the player on a dark pill, which the controller places and removes.
    private static SceneObject BuildNoticeText()
    {
        var pill = new SceneObject("NoticeText");
        var back = pill.AddComponent<Image>();
        back.SizeDelta = new System.Numerics.Vector2(780f, 96f);
        back.Picture = Pictures.Load(Pictures.Bar);
        back.Color = InterfaceStyle.notice;
        back.RaycastTarget = false;
        var text = Text("Text", 760f, 80f, 46, Color.White, 4f);
        text.Transform.SetParent(pill.Transform, keepWorld: false);
        return pill;
    }

    private static Text Text(string name, float width, float height, int fontSize, Color color, float outlineWidth)
    {
        var o = new SceneObject(name);
        var text = o.AddComponent<Text>();
        text.SizeDelta = new System.Numerics.Vector2(width, height);
        text.FontSize = fontSize;
        text.Color = color;
        text.WrapWords = false;
        var outline = o.AddComponent<Outline>();
        outline.Color = InterfaceStyle.outline;
        outline.Width = outlineWidth;
        return text;
    }
}
