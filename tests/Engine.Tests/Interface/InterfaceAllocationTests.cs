/*
 * Measures the managed memory the interface allocates while it lists its graphics, handles a
 * pointer and tests for hits. One local function plays a frame and adds its allocations to a
 * running total. Four frames warm things up, the total is cleared, and a hundred more must leave
 * it at zero.
 */
using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Interface;
using static DeadlineDrive.Engine.Tests.Interface.TestInterface;

namespace DeadlineDrive.Engine.Tests.Interface;

[Collection(AllocationCollection.Name)]
public class InterfaceAllocationTests
{
    [Fact]
    public void DrawListsHitTestsAndButtonPressesAllocateNothingOnceWarm()
    {
        var host = new HeadlessHost();
        var root = AddCanvas(host.World);
        for (int i = 0; i < 40; i++)
        {
            var panel = Add<Image>(root, $"Panel{i}", AnchorPreset.Stretch, Vector2.Zero, Vector2.Zero);
            Add<Text>(panel, "Text", AnchorPreset.Top, new Vector2(300f, 80f), new Vector2(0f, -40f * i));
        }
        var button = Add<Image>(root, "Button", AnchorPreset.Center, new Vector2(200f), Vector2.Zero).SceneObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.Add(() => clicks++);
        // Made once and refilled each frame, so its storage has already grown to size during the
        // warm-up.
        var drawn = new List<Graphic>();
        var input = new InputState();
        var world = host.World;

        long allocated = 0;
        void Frame(int i)
        {
            // Even frames press the middle of the button and odd ones release it, so each pair of
            // frames makes one click.
            if (i % 2 == 0)
            {
                input.Press(0, new Vector2(540f, 960f));
            }
            else
            {
                input.Release(0);
            }
            input.Sample();
            // Only the interface's own work is measured; the input model is fed by hand around it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            drawn.Clear();
            world.Interface.GetGraphicsInDrawOrder(drawn);
            world.Interface.ProcessPointers(input, i);
            InterfaceRaycast.IsOverElement(new Vector2(540f, 960f - i));
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        for (int i = 0; i < 4; i++)
        {
            Frame(i);
        }
        allocated = 0;
        for (int i = 4; i < 104; i++)
        {
            Frame(i);
        }
        Assert.Equal(0, allocated);
        // 40 panels with a text each and the button's image make 81; frames 0 to 103, warm-up
        // included, hold 52 press and release pairs. The counts show that the frames did real
        // work.
        Assert.Equal(81, drawn.Count);
        Assert.Equal(52, clicks);
    }
}
