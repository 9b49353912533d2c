using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Bench;

/// <summary>Registered before everything else: its hooks run first in each step and each frame.</summary>
internal sealed class FirstMark : Component
{
    public StepMarks Marks { get; set; } = new();

    protected override void OnStep() => Marks.StepStart = StepMarks.Now;

    protected override void OnFrame() => Marks.FrameStart = StepMarks.Now;
}
