/*
 * Assembles the vehicle shop from two mirrored halves and returns handles to what changes while it
 * is used. Build makes the menu panel, then has Side fill its Card once per half; the halves
 * differ only in name, position, title, currency, button background and tint. Side calls StatBar
 * for the three ratings and packs its parts into a VehicleSideView. No vehicle is chosen here: the
 * pictures start empty and the buy buttons start visible.
 */
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Content;

// "VehicleBackground", the vehicle shop: the common vehicle on the left, the special one on the right, each
// with its picture, arrows, three stat bars and a buy or equip button.
internal static class VehiclePanelBuilder
{
    public static VehiclePanelView Build(Transform root)
    {
        var panel = InterfaceKit.AddMenuPanel(root, InterfacePaths.VehiclePanel, "Vehicles", ButtonPictures.Equip);
        // Halves 456 wide at -238 and 238 span -466 to -10 and 10 to 466, so 20 separates them.
        var common = Side(panel.Card, InterfacePaths.NameOf(InterfacePaths.CommonSide), -238f, "Common", Pictures.Money, ButtonPictures.Buy, InterfaceStyle.plate);
        var special = Side(panel.Card, InterfacePaths.NameOf(InterfacePaths.SpecialSide), 238f, "Special", Pictures.Diamond, ButtonPictures.Violet, InterfaceStyle.specialPlate);
        // The picture's parent is the common half's plate, which Side set, so it can't be null
        // here. The badge is added last because children draw in order and its lower edge overlaps
        // the top of the picture's box (308 against 329).
        var commonNew = InterfaceKit.AddNewBadge(common.VehicleImage.Transform.Parent!, InterfacePaths.NameOf(InterfacePaths.CommonNew), Layout.Center(140f, 336f, 160f, 56f));
        return new VehiclePanelView(panel, common, special, commonNew);
    }

    private static VehicleSideView Side(Transform card, string name, float x, string title, string currency, int buyBackground, Color tint)
    {
        var side = InterfaceKit.AddImage(card, name, Layout.Center(x, -66f, 456f, 920f), Pictures.Load(Pictures.Plate), tint).Transform;
        InterfaceKit.AddText(side, "TitleText", Layout.Top(0f, -52f, 420f, 70f), title, InterfaceStyle.CounterSize, InterfaceStyle.ink);
        // No picture is given yet. Keeping the aspect lets pictures of other proportions fit the
        // 290 by 218 box without stretching.
        var image = InterfaceKit.AddImage(side, InterfacePaths.SideVehicleImage, Layout.Center(0f, 220f, 290f, 218f), null, Color.White, catchesTouches: false);
        image.PreserveAspect = true;
        var left = InterfaceKit.AddArrowButton(side, InterfacePaths.Left, Layout.Center(-180f, 220f, 84f, 84f), left: true);
        var right = InterfaceKit.AddArrowButton(side, InterfacePaths.Right, Layout.Center(180f, 220f, 84f, 84f), left: false);

        var durability = StatBar(side, InterfacePaths.Durability, 30f, InterfaceStyle.durability);
        var speed = StatBar(side, InterfacePaths.Speed, -86f, InterfaceStyle.speed);
        var nitro = StatBar(side, InterfacePaths.Nitro, -202f, InterfaceStyle.nitro);

        // Buy and equip share one place and size, so only one of them should be active at a time;
        // equip starts hidden. The caption shift makes room for the currency icon on the left.
        var buy = InterfaceKit.AddTextButton(side, InterfacePaths.SideBuy, Layout.Center(0f, -360f, 360f, 124f), buyBackground, "4K", captionShift: 36f);
        var icon = InterfaceKit.AddIcon(buy.Transform, InterfacePaths.ButtonIcon, Layout.Center(-112f, 6f, 76f, 76f), currency);
        var equip = InterfaceKit.AddTextButton(side, InterfacePaths.SideEquip, Layout.Center(0f, -360f, 360f, 124f), ButtonPictures.Equip, "Equip");
        equip.SceneObject.SetActive(false);
        // The arrows, and likewise the three tracks, are passed by position with equal types, so a
        // swapped pair would compile unnoticed.
        return new VehicleSideView(image, InterfaceKit.ButtonOn(left), InterfaceKit.ButtonOn(right), durability, speed, nitro, buy, icon, equip);
    }

    // A stat: its name over a track whose first five children are the segments lit for its rating.
    private static Transform StatBar(Transform side, string stat, float y, Color color)
    {
        // The stat string names the row and the track and is also the visible label, so rewording
        // it changes the object paths as well.
        var row = InterfaceKit.AddGroup(side, InterfacePaths.StatRow(stat), Layout.Center(0f, y, 400f, 100f));
        var label = InterfaceKit.AddText(row, "TitleText", Layout.Center(0f, 26f, 400f, 48f), stat, InterfaceStyle.LabelSize, InterfaceStyle.ink);
        label.Alignment = TextAlignment.MiddleLeft;
        var track = InterfaceKit.AddImage(row, InterfacePaths.StatTrack(stat), Layout.Center(0f, -22f, 400f, 40f), Pictures.Load(Pictures.Bar), InterfaceStyle.track, catchesTouches: false).Transform;
        for (int k = 0; k < 5; k++)
        {
            // Centres run from -160 to 160 in steps of 80; at 72 wide, the segments leave gaps of
            // 8 and stay inside the 400-wide track. They all start in the stat's full colour.
            InterfaceKit.AddImage(track, "Segment" + (k + 1), Layout.Center(-160f + 80f * k, 0f, 72f, 28f), Pictures.Load(Pictures.Bar), color, catchesTouches: false);
        }
        return track;
    }
}
