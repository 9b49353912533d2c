/*
 * Checks how a camera maps world points to the screen and which camera counts as the main one.
 * Most tests create a headless host, add a camera with AddCamera and compare WorldToScreenPoint
 * with positions worked out by hand. Screen points have their origin at the bottom left, y going
 * up, and z holding the distance ahead of the camera in world units. The screen size belongs to
 * the static Screen class, so tests that depend on another size set it themselves.
 */
using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Tests.Rendering;

public sealed class CameraTests
{
    private const float PixelTolerance = 0.05f;

    private static Camera AddCamera(World world, Vector3 position, Vector3 euler)
    {
        var o = world.Add(new SceneObject("Main Camera"));
        o.Transform.Position = position;
        o.Transform.LocalEulerAngles = euler;
        return o.AddComponent<Camera>();
    }

    /// <summary>
    /// The distance covers all three components, so one tolerance limits both the pixel error in x
    /// and y and the world-unit error in z.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = PixelTolerance)
    {
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"Expected {expected}, got {actual}.");
    }

    [Fact]
    public void PointsProjectAroundTheScreenCentreWithXRightYUpAndZTheDistanceAhead()
    {
        var host = new HeadlessHost();
        var camera = AddCamera(host.World, new Vector3(1f, 2f, 3f), Vector3.Zero);

        // The point is 10 straight ahead along +Z (13 - 3), so it lands on 540, 960, the middle of
        // a 1080 by 1920 screen, with z 10.
        AssertNear(new Vector3(540f, 960f, 10f), camera.WorldToScreenPoint(new Vector3(1f, 2f, 13f)));
        var right = camera.WorldToScreenPoint(new Vector3(2f, 2f, 13f));
        var up = camera.WorldToScreenPoint(new Vector3(1f, 3f, 13f));
        Assert.True(right.X > 540f && MathF.Abs(right.Y - 960f) < PixelTolerance, $"+X should go right of centre: {right}");
        Assert.True(up.Y > 960f && MathF.Abs(up.X - 540f) < PixelTolerance, $"+Y should go above centre: {up}");
        Assert.True(camera.WorldToScreenPoint(new Vector3(1f, 2f, -7f)).Z < 0f, "a point behind has a negative distance");
    }

    [Fact]
    public void ATurnedCameraSeesItsForwardAxisAtTheCentre()
    {
        // The game's chase view: local Euler angles (30, −30, 0), under a container at the vehicle.
        var host = new HeadlessHost();
        var container = host.World.Add(new SceneObject("CameraContainer"));
        container.Transform.Position = new Vector3(0f, 0f, -25f);
        var o = new SceneObject("Main Camera");
        // With keepWorld false the local values set below are taken relative to the container, so
        // the camera's world position combines both transforms.
        o.Transform.SetParent(container.Transform, keepWorld: false);
        o.Transform.LocalPosition = new Vector3(5f, 9f, -8.66f);
        o.Transform.LocalEulerAngles = new Vector3(30f, -30f, 0f);
        var camera = o.AddComponent<Camera>();

        // Starting from the camera's own world position and forward axis makes the expected point
        // independent of the angles: the centre, 12 ahead.
        var ahead = o.Transform.Position + o.Transform.Forward * 12f;
        AssertNear(new Vector3(540f, 960f, 12f), camera.WorldToScreenPoint(ahead));
        var toTheRight = camera.WorldToScreenPoint(ahead + o.Transform.Right);
        Assert.True(toTheRight.X > 540f, $"the camera's right should be right on screen: {toTheRight}");
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2160)]
    [InlineData(1080, 1440)]
    [InlineData(540, 960)]
    public void TheFieldOfViewIsVerticalAndTheAspectFollowsTheScreen(int width, int height)
    {
        var host = new HeadlessHost();
        Screen.SetSize(width, height);
        var camera = AddCamera(host.World, Vector3.Zero, Vector3.Zero);
        float aspect = (float)width / height;
        // The game's rule: a horizontal half-angle whose tangent is tan 30° × 9 ÷ 16 on every screen.
        camera.FieldOfView = 2f * MathF.Atan(0.32475945f / aspect) * (180f / MathF.PI);

        Assert.Equal(aspect, camera.Aspect, 5);
        // At distance 10 the visible half-height is 10 times the vertical tangent and the
        // half-width 10 times the horizontal one, so these two points must fall exactly on the top
        // and right edges.
        var topEdge = camera.WorldToScreenPoint(new Vector3(0f, 10f * 0.32475945f / aspect, 10f));
        var rightEdge = camera.WorldToScreenPoint(new Vector3(10f * 0.32475945f, 0f, 10f));
        Assert.Equal(height, topEdge.Y, 1);
        Assert.Equal(width, rightEdge.X, 1);
    }

    [Fact]
    public void ASetAspectOverridesTheScreenUntilReset()
    {
        var host = new HeadlessHost();
        var camera = AddCamera(host.World, Vector3.Zero, Vector3.Zero);
        camera.Aspect = 1f;
        // The screen changes while the aspect is set by hand, so the value of 1 must hold. After
        // the reset it is read from the new size, 540 / 960 = 0.5625.
        Screen.SetSize(540, 960);
        Assert.Equal(1f, camera.Aspect);
        camera.ResetAspect();
        Assert.Equal(0.5625f, camera.Aspect, 5);
        // Both limits are exclusive: at 180 degrees the tangent of the half-angle has no finite
        // value, and an aspect of 0 would mean a screen without width.
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.FieldOfView = 180f);
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.Aspect = 0f);
    }

    [Fact]
    public void ViewAndProjectionMatricesAgreeWithWorldToScreen()
    {
        // The fixed seed makes the random points below the same on each run.
        var host = new HeadlessHost(seed: 7);
        var camera = AddCamera(host.World, new Vector3(5f, 9f, -30f), new Vector3(30f, -30f, 0f));
        camera.FieldOfView = 60f;
        // System.Numerics multiplies row vectors from the left, so the view comes first and the
        // projection second.
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix;

        for (int i = 0; i < 20; i++)
        {
            var point = camera.Transform.Position + camera.Transform.Forward * GameRandom.Range(2f, 50f) + new Vector3(GameRandom.Range(-3f, 3f), GameRandom.Range(-3f, 3f), GameRandom.Range(-3f, 3f));
            var clip = Vector4.Transform(new Vector4(point, 1f), viewProjection);
            var screen = camera.WorldToScreenPoint(point);
            // Dividing by W gives -1 to 1 across the screen, which is shifted and scaled to
            // pixels. Y is not flipped, because screen y also goes up.
            float x = (clip.X / clip.W + 1f) * 0.5f * Screen.Width;
            float y = (clip.Y / clip.W + 1f) * 0.5f * Screen.Height;
            AssertNear(screen with { Z = 0f }, new Vector3(x, y, 0f), 0.5f);
            // W of the clip position is the distance ahead, the same value that WorldToScreenPoint
            // returns as z.
            Assert.Equal(screen.Z, clip.W, 3);
            Assert.InRange(clip.Z / clip.W, -1f, 1f);
        }
        // The near plane must map to depth -1 and the far plane to 1, so this projection uses the
        // -1 to 1 range and not 0 to 1.
        var near = Vector4.Transform(new Vector4(camera.Transform.Position + camera.Transform.Forward * camera.NearClip, 1f), viewProjection);
        var far = Vector4.Transform(new Vector4(camera.Transform.Position + camera.Transform.Forward * camera.FarClip, 1f), viewProjection);
        Assert.Equal(-1f, near.Z / near.W, 3);
        Assert.Equal(1f, far.Z / far.W, 3);
    }

    [Fact]
    public void MainIsTheFirstActiveEnabledCameraOfTheCurrentWorld()
    {
        var host = new HeadlessHost();
        Assert.Null(Camera.Main);
        var first = AddCamera(host.World, Vector3.Zero, Vector3.Zero);
        var second = AddCamera(host.World, Vector3.One, Vector3.Zero);
        Assert.Same(first, Camera.Main);
        first.SceneObject.SetActive(false);
        Assert.Same(second, Camera.Main);
        second.Enabled = false;
        Assert.Null(Camera.Main);
        // First is made active again before it is destroyed, so that the null below comes from the
        // destruction and not from the object being inactive. Second is still disabled. The check
        // follows a full frame and says nothing about the moment right after Destroy.
        first.SceneObject.SetActive(true);
        first.SceneObject.Destroy();
        host.RunFrame();
        Assert.Null(Camera.Main);
    }
}
