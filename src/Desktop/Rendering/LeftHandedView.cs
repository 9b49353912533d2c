using System.Numerics;
using Raylib_cs;

namespace DeadlineDrive.Desktop.Rendering;

/// <summary>
/// The one place where the engine's left-handed world meets raylib's OpenGL: the engine's camera already
/// projects onto OpenGL clip space, so its matrices go in transposed (raylib keeps the other convention), and
/// since a left-handed world's outward faces wind the other way on screen, the front faces are the ones culled.
/// </summary>
internal static class LeftHandedView
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <summary>Starts a 3D pass with the engine's view and projection (System.Numerics convention).</summary>
    public static void Begin(Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
    }

    /// <summary>Culls as for ordinary faces, or for the inside of an outline hull, and for mirrored models the other way round.</summary>
    public static void Cull(bool insideOut, bool mirrored) => Rlgl.SetCullFace(insideOut ^ mirrored ? CullBack : CullFront);

    /// <summary>A world matrix in raylib's convention.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 world) => Matrix4x4.Transpose(world);

    /// <summary>Ends the 3D pass; raylib's 2D drawing needs its own culling back.</summary>
    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();
    }
}
