/*
 * Checks the shooter models that ride on the vehicles and the animator controller that drives
 * them. Numbers runs from 1 to the count of shooter kinds, and that number selects the asset path.
 * Two tests measure the loaded models, while the last attaches the shared controller to an
 * instance and steps a headless host to watch its state change.
 */
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Content;

namespace DeadlineDrive.Game.Tests.Content;

public sealed class ShooterContentTests
{
    public ShooterContentTests() => ContentSetup.Register();

    public static TheoryData<int> Numbers() => [.. Enumerable.Range(1, ShooterKind.all.Length)];

    [Theory]
    [MemberData(nameof(Numbers))]
    public void EveryShooterIsOneToonModelWithoutAnAnimatorOfItsOwn(int number)
    {
        var shooter = AssetRegistry.Load(ShooterContent.PathOf(number));
        var renderers = ContentSetup.Renderers(shooter);
        Assert.Single(renderers);
        ContentSetup.AssertMaterial(Materials.ColorPath, renderers[0]);
        Assert.Null(shooter.GetComponent<Animator>());
        int triangles = ContentSetup.Triangles(shooter);
        Assert.True(triangles <= 600, $"shooter {number} has {triangles} triangles");

        // It stands on its foot and reaches up to the pivot the gun hangs from.
        var bounds = renderers[0].DrawnMesh!.Bounds;
        Assert.Equal(0f, bounds.Min.Y, 3);
        Assert.True(bounds.Max.Y >= ShooterModel.PivotHeight, $"shooter {number} stops at {bounds.Max.Y}");
    }

    [Fact]
    public void EachShooterLooksLikeWhatItCarries()
    {
        // Equal signatures collapse in the set, so a full count proves that no two shooters agree
        // in triangles, size and number of colours at once. Two of them may still share one or two
        // of these values.
        var signatures = Enumerable.Range(1, ShooterKind.all.Length)
            .Select(static n => AssetRegistry.Load(ShooterContent.PathOf(n)).GetComponent<MeshRenderer>()!.Mesh!)
            .Select(static m => (m.TriangleCount, m.Bounds.Size, m.Colors.ToArray().Distinct().Count()))
            .ToHashSet();
        Assert.Equal(ShooterKind.all.Length, signatures.Count);
    }

    [Fact]
    public void AnimatorIdlesUntilTheRunSetsStatus()
    {
        var controller = AssetRegistry.LoadResource<AnimatorController>(ShooterContent.AnimatorPath);
        var status = controller.GetParameter("Status");
        Assert.Equal(AnimatorParameterType.Bool, status.Type);
        var idle = controller.Layers[0].FindState("Idle")!;
        Assert.True(idle.Loop);
        Assert.InRange(idle.Length, 2f, 6f);

        // The controller was loaded before this second registration and stays in use afterwards;
        // the shooter comes from the new one.
        var host = new HeadlessHost();
        ContentSetup.Register();
        var shooter = AssetRegistry.Instantiate("Models/Shooters/Shooter1");
        var animator = shooter.AddComponent<Animator>();
        animator.Controller = controller;
        // Starting halfway leaves room to advance without wrapping: at normal speed 0.1 s of a
        // clip lasting 2 to 6 s adds at most 0.05.
        animator.Play("Idle", 0, 0.5f);
        host.RunFrame(0.1);
        Assert.Equal("Idle", animator.GetCurrentStateInfo(0).Name);
        Assert.True(animator.GetCurrentStateInfo(0).NormalizedTime > 0.5f);

        // Each change of Status must show in the current state after a single 0.1 s frame, so a
        // slower transition would fail here.
        animator.SetBool("Status", true);
        host.RunFrame(0.1);
        Assert.NotEqual("Idle", animator.GetCurrentStateInfo(0).Name);
        animator.SetBool("Status", false);
        host.RunFrame(0.1);
        Assert.Equal("Idle", animator.GetCurrentStateInfo(0).Name);
    }
}
