using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Content;

// The money and diamond counters in the top corners, drawn over every panel so that the fly-in texts land
// on them wherever they come from.
internal static class TopBarBuilder
{
    public static TopBarView Build(Transform root) => new(
        Counter(root, InterfacePaths.MoneyCounter, Layout.TopLeft(200f, -86f, 330f, 96f), Pictures.Money),
        Counter(root, InterfacePaths.DiamondCounter, Layout.TopRight(-200f, -86f, 330f, 96f), Pictures.Diamond));

    private static Engine.Interface.Text Counter(Transform root, string name, Layout layout, string icon)
    {
        var pill = InterfaceKit.AddImage(root, name, layout, Pictures.Load(Pictures.Bar), InterfaceStyle.counter).Transform;
        InterfaceKit.AddIcon(pill, "Icon", Layout.Center(-layout.Size.X * 0.5f + 28f, 0f, 112f, 112f), icon);
        var count = InterfaceKit.AddCaption(pill, "Text", Layout.Center(40f, 2f, 230f, 80f), "0", InterfaceStyle.CounterSize);
        count.Alignment = Engine.Interface.TextAlignment.MiddleCenter;
        return count;
    }
}
