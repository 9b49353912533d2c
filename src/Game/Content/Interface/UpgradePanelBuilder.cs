/*
 * Builds the upgrade shop's scene objects and returns them as views, leaving prices, levels and
 * purchases to its caller. Build creates the menu panel, then calls Row twice on its Card, with
 * durability above power. Row in turn uses Steps for the progress pips and PriceButton for the two
 * currencies, and gathers the results in an UpgradeRowView. The texts set here are starting
 * values, and the pips start unlit.
 */
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Content;

// "UpgradeBackground": the durability and power upgrades, each with its multiplier and a money and a diamond
// button that show their prices.
internal static class UpgradePanelBuilder
{
    public static UpgradePanelView Build(Transform root)
    {
        var panel = InterfaceKit.AddMenuPanel(root, InterfacePaths.UpgradePanel, "Upgrades", ButtonPictures.Buy);
        return new UpgradePanelView(
            panel,
            Row(panel.Card, InterfacePaths.NameOf(InterfacePaths.DurabilityUpgrade), 170f, "Durability x1.0", Pictures.Shield),
            Row(panel.Card, InterfacePaths.NameOf(InterfacePaths.PowerUpgrade), -270f, "Power x1.0", Pictures.Bolt));
    }

    private static UpgradeRowView Row(Transform card, string name, float y, string multiplier, string icon)
    {
        // Rows are 400 tall and their centres lie 440 apart (170 and -270), so 40 stays free
        // between them.
        var row = InterfaceKit.AddImage(card, name, Layout.Center(0f, y, 900f, 400f), Pictures.Load(Pictures.Plate), InterfaceStyle.plate).Transform;
        var header = InterfaceKit.AddImage(row, InterfacePaths.UpgradeHeader, Layout.Top(0f, -90f, 840f, 130f), Pictures.Background(ButtonPictures.Navy), Engine.Rendering.Color.White, catchesTouches: false).Transform;
        InterfaceKit.AddIcon(header, "Icon", Layout.Center(-350f, 6f, 96f, 96f), icon);
        var label = InterfaceKit.AddCaption(header, InterfacePaths.NameOf(InterfacePaths.UpgradeLabel), Layout.Center(40f, 6f, 680f, 90f), multiplier, InterfaceStyle.ButtonSize + 4);
        var steps = Steps(row);
        var (money, moneyIcon) = PriceButton(row, InterfacePaths.MoneyUpgrade, -210f, ButtonPictures.Buy, Pictures.Money, "1M");
        var (diamond, diamondIcon) = PriceButton(row, InterfacePaths.DiamondUpgrade, 210f, ButtonPictures.Sky, Pictures.Diamond, "5");
        // This text shares its centre height of -80 with the price buttons and spans the same -400
        // to 400, so it would cover them. It therefore starts hidden, and whoever shows it should
        // hide both buttons.
        var max = InterfaceKit.AddText(row, InterfacePaths.UpgradeMax, Layout.Center(0f, -80f, 800f, 120f), "Fully upgraded", InterfaceStyle.HeadingSize, InterfaceStyle.gold, 6f);
        max.SceneObject.SetActive(false);
        return new UpgradeRowView(label, steps, money, moneyIcon, diamond, diamondIcon, max);
    }

    // Ten pips, one lit for each step bought.
    private static Image[] Steps(Transform row)
    {
        const float pitch = 80f;
        var steps = InterfaceKit.AddGroup(row, InterfacePaths.UpgradeSteps, Layout.Center(0f, 16f, 10 * pitch, 36f));
        var pips = new Image[10];
        for (int k = 0; k < pips.Length; k++)
        {
            // The 4.5 is half of the nine gaps between ten pips, which centres the row: k = 0
            // gives -360 and k = 9 gives 360. Each pip is 70 wide, leaving gaps of 10. Changing
            // the number of pips means changing the 4.5 and the group's width too.
            pips[k] = InterfaceKit.AddImage(steps, "Step" + (k + 1), Layout.Center((k - 4.5f) * pitch, 0f, pitch - 10f, 30f), Pictures.Load(Pictures.Bar), InterfaceStyle.track, catchesTouches: false);
        }
        return pips;
    }

    // A buy button: its currency on the left, its price (the first text in it) on the right.
    private static (Image Button, Image Icon) PriceButton(Transform row, string name, float x, int background, string currency, string price)
    {
        // At x = -210 and 210, a width of 380 puts the buttons at -400 to -20 and 20 to 400.
        var button = InterfaceKit.AddButton(row, name, Layout.Center(x, -80f, 380f, 140f), Pictures.Background(background));
        var icon = InterfaceKit.AddIcon(button.Transform, InterfacePaths.ButtonIcon, Layout.Center(-112f, 6f, 84f, 84f), currency);
        InterfaceKit.AddCaption(button.Transform, "Text", Layout.Center(40f, 6f, 240f, 90f), price, InterfaceStyle.ButtonSize + 4);
        return (button, icon);
    }
}
