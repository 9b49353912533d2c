/*
 * Checks which boxes a ViewFrustum built from a camera at the origin reports as seen. Each row
 * gives a box centre, a yaw and the expected answer.
 */
using System.Numerics;
using DeadlineDrive.Desktop.Rendering;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Desktop.Tests.Rendering;

public sealed class ViewFrustumTests
{
    // 60° high at 9:16: at 10 ahead the view reaches 5.77 up and down and 3.25 to either side.
    [Theory]
    [InlineData(0f, 0f, 10f, 0f, true)]
    [InlineData(0f, 0f, -10f, 0f, false)]
    [InlineData(10f, 0f, 10f, 0f, false)]
    [InlineData(-10f, 0f, 10f, 0f, false)]
    [InlineData(3.5f, 0f, 10f, 0f, true)]
    [InlineData(0f, 8f, 10f, 0f, false)]
    [InlineData(0f, -6.2f, 10f, 0f, true)]
    [InlineData(0f, 0f, 150f, 0f, false)]
    [InlineData(0f, 0f, 0f, 0f, true)]
    [InlineData(10f, 0f, 0f, 90f, true)]
    [InlineData(0f, 0f, 10f, 90f, false)]
    public void SeesBoxesThatReachIntoTheView(float x, float y, float z, float yawDegrees, bool seen)
    {
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        var frustum = new ViewFrustum(
            Camera.CreateViewMatrix(Vector3.Zero, rotation),
            Camera.CreateProjectionMatrix(60f, 9f / 16f, 0.3f, 100f));
        var center = new Vector3(x, y, z);
        // The box is 1 unit wide, so a centre outside the view can still count: at x 3.5 it starts
        // at 3.0, within 3.25, while at y 8 it starts at 7.5, beyond 5.77. Around the origin it
        // reaches z 0.5, past the near plane at 0.3.
        var box = new Bounds(center - new Vector3(0.5f), center + new Vector3(0.5f));

        Assert.Equal(seen, frustum.Sees(box));
    }
}
