using System.Numerics;
using DeadlineDrive.Engine.Interface;

namespace DeadlineDrive.Game.Content;

// Where an element sits in its parent: the anchor it keeps to, the offset of its centre from that anchor and
// its size, in interface units of the 1080-wide reference.
internal readonly record struct Layout(AnchorPreset Anchor, Vector2 Position, Vector2 Size)
{
    public static Layout Center(float x, float y, float width, float height) => new(AnchorPreset.Center, new(x, y), new(width, height));

    public static Layout Top(float x, float y, float width, float height) => new(AnchorPreset.Top, new(x, y), new(width, height));

    public static Layout Bottom(float x, float y, float width, float height) => new(AnchorPreset.Bottom, new(x, y), new(width, height));

    public static Layout TopLeft(float x, float y, float width, float height) => new(AnchorPreset.TopLeft, new(x, y), new(width, height));

    public static Layout TopRight(float x, float y, float width, float height) => new(AnchorPreset.TopRight, new(x, y), new(width, height));

    // The whole parent, less a margin on every side.
    public static Layout Fill(float margin = 0f) => new(AnchorPreset.Stretch, Vector2.Zero, new(-2f * margin, -2f * margin));
}
