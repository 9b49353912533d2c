/*
 * Guards the reads a host makes of the scene each frame, from camera matrices and mesh bounds to
 * skin matrices and screen points, against allocating memory. It builds one camera, one skinned
 * capsule and fifty boxes, runs the reads once to warm up, then compares the thread's allocated
 * bytes before and after a hundred more rounds.
 */
using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Tests.Rendering;

[Collection(AllocationCollection.Name)]
public class RenderingAllocationTests
{
    [Fact]
    public void WhatAHostDoesEachFrameAllocatesNothingOnceWarm()
    {
        var host = new HeadlessHost();
        var camera = host.World.Add(new SceneObject("Main Camera")).AddComponent<Camera>();
        var zombie = host.World.Add(new SceneObject("Zombie"));
        var skinned = zombie.AddComponent<SkinnedMeshRenderer>();
        skinned.Bones = [zombie.Transform];
        var b = new MeshBuilder { Bone = 0 };
        b.Add(Meshes.Capsule(), Matrix4x4.Identity, Color.White);
        skinned.SharedMesh = b.Build("Zombie", SkinnedMeshRenderer.ComputeBindPoses(zombie.Transform, skinned.Bones));
        for (int i = 0; i < 50; i++)
        {
            host.World.Add(new SceneObject($"Piece{i}")).AddComponent<MeshRenderer>().Mesh = Meshes.Box();
        }
        // One slot for the single bone, made outside Frame so that the buffer itself is not
        // counted.
        var skin = new Matrix4x4[1];

        float sum = 0f;
        void Frame()
        {
            var rendering = host.World.Rendering;
            var viewProjection = rendering.MainCamera!.ViewMatrix * camera.ProjectionMatrix;
            // Indexing needs no enumerator, which could itself be an allocation.
            for (int i = 0; i < rendering.MeshRenderers.Count; i++)
            {
                var r = rendering.MeshRenderers[i];
                sum += r.IsActiveAndEnabled ? r.WorldBounds.Size.X + viewProjection.M11 : 0f;
            }
            skinned.GetSkinMatrices(skin);
            sum += skin[0].M11;
            sum += camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f)).X;
        }

        Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            Frame();
        }
        // The difference is worked out before Assert.Equal runs, so the assertion's own memory
        // stays out of it.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(sum > 0f);
    }
}
