/*
 * Checks which interface element a screen point hits. The tests stack squares around the middle of
 * the screen and ask the static raycast for the topmost target, so what decides the answer is tree
 * order, canvas order, active state or shape. The static raycast takes no world argument, and each
 * test creates its own host before using it. Some tests also compare the draw order, since what is
 * drawn last should be hit first.
 */
using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using static DeadlineDrive.Engine.Tests.Interface.TestInterface;

namespace DeadlineDrive.Engine.Tests.Interface;

public class InterfaceRaycastTests
{
    // At the default 1080 × 1920 screen an interface unit is a pixel and the root's centre is (540, 960).
    private static readonly Vector2 Centre = new(540f, 960f);

    private static Image Square(RectTransform parent, string name, float size = 200f, Vector2 at = default) =>
        Add<Image>(parent, name, AnchorPreset.Center, new Vector2(size), at);

    [Fact]
    public void TheTopmostTargetWinsLaterSiblingsAndChildrenLyingOver()
    {
        var host = new HeadlessHost();
        var root = AddCanvas(host.World);
        var back = Square(root, "Back", 600f);
        var child = Square(back, "Child", 100f);
        var front = Square(root, "Front", 200f, new Vector2(150f, 0f));

        // Measured from the centre along x, the back square spans −300 to 300, its child −50 to 50
        // and the front one 50 to 250. The offset 100 therefore lies in both front and back, −200
        // in back alone, and 400 upwards in none.
        Assert.Same(child, InterfaceRaycast.Raycast(Centre));
        Assert.Same(front, InterfaceRaycast.Raycast(Centre + new Vector2(100f, 0f)));
        Assert.Same(back, InterfaceRaycast.Raycast(Centre + new Vector2(-200f, 0f)));
        Assert.Null(InterfaceRaycast.Raycast(Centre + new Vector2(0f, 400f)));
        Assert.False(InterfaceRaycast.IsOverElement(new Vector2(10f, 10f)));

        var drawn = new List<Graphic>();
        host.World.Interface.GetGraphicsInDrawOrder(drawn);
        // A parent is drawn before its children, and a whole subtree before the next sibling; the
        // last hit in this order wins.
        Assert.Equal([back, child, front], drawn);
    }

    [Fact]
    public void InactiveDisabledAndNonTargetElementsLetTouchesThrough()
    {
        var host = new HeadlessHost();
        var root = AddCanvas(host.World);
        var bottom = Square(root, "Bottom");
        var inactive = Square(root, "Inactive");
        var panel = Add<RectTransform>(root, "Panel", AnchorPreset.Stretch, Vector2.Zero, Vector2.Zero);
        var underInactiveParent = Square(panel, "InPanel");
        var disabled = Square(root, "Disabled");
        var label = Add<Text>(root, "Label", AnchorPreset.Center, new Vector2(300f), Vector2.Zero);
        var decoration = Square(root, "Decoration");
        inactive.SceneObject.SetActive(false);
        panel.SceneObject.SetActive(false);
        disabled.Enabled = false;
        decoration.RaycastTarget = false;

        // Every element covers the centre, but each one above the bottom square is ruled out in
        // its own way, the square in the panel by its inactive parent.
        Assert.Same(bottom, InterfaceRaycast.Raycast(Centre));
        Assert.False(label.RaycastTarget);

        label.RaycastTarget = true;
        Assert.Same(label, InterfaceRaycast.Raycast(Centre));
        panel.SceneObject.SetActive(true);
        // The reactivated panel comes earlier in the tree than the label, so the label still wins
        // until it is destroyed. No frame runs in between, so the raycast has to see each change
        // at once.
        Assert.Same(label, InterfaceRaycast.Raycast(Centre));
        label.SceneObject.Destroy();
        Assert.Same(underInactiveParent, InterfaceRaycast.Raycast(Centre));
    }

    [Fact]
    public void TurnedAndScaledElementsAreHitWhereTheyAreDrawn()
    {
        var host = new HeadlessHost();
        var root = AddCanvas(host.World);
        var button = Square(root, "VehicleButton");
        button.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);

        // The square's corner region is empty once turned by 45°; its diagonal now reaches 141 units.
        Assert.Null(InterfaceRaycast.Raycast(Centre + new Vector2(95f, 95f)));
        Assert.Same(button, InterfaceRaycast.Raycast(Centre + new Vector2(135f, 0f)));
        button.Transform.LocalRotation = Quaternion.Identity;
        button.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        // Doubling the scale doubles the half side to 200, so 195 on both axes is inside.
        Assert.Same(button, InterfaceRaycast.Raycast(Centre + new Vector2(195f, 195f)));
    }

    [Fact]
    public void CanvasesWithAHigherSortOrderLieOver()
    {
        var host = new HeadlessHost();
        var overlay = AddCanvas(host.World, "Overlay");
        var main = AddCanvas(host.World);
        var popup = Square(overlay, "Popup");
        var menu = Square(main, "Menu");
        // While the sort orders are equal, the canvas added later lies on top.
        Assert.Same(menu, InterfaceRaycast.Raycast(Centre));

        overlay.SortOrder = 1;
        Assert.Same(popup, InterfaceRaycast.Raycast(Centre));
        // The list runs from the lowest canvas to the highest, so raising the overlay moves it to
        // the end.
        Assert.Equal([main, overlay], host.World.Interface.Canvases);
        overlay.Enabled = false;
        Assert.Same(menu, InterfaceRaycast.Raycast(Centre));
    }

    [Fact]
    public void ElementsOutsideTheSceneAreNeverHit()
    {
        var host = new HeadlessHost();
        AddCanvas(host.World);
        // This canvas's object is never added to the world, so its square must not be found
        // although it would cover the centre.
        var prototype = new SceneObject("PlayerInterface").AddComponent<Canvas>();
        Square(prototype, "Loose");
        Assert.Null(InterfaceRaycast.Raycast(Centre));
    }
}
