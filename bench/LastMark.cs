using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Bench;

/// <summary>Registered after everything else: its step hook runs last, just before the physics.</summary>
internal sealed class LastMark : Component
{
    public StepMarks Marks { get; set; } = new();

    protected override void OnStep() => Marks.HooksEnd = StepMarks.Now;
}
