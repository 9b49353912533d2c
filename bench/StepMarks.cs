using System.Diagnostics;

namespace DeadlineDrive.Bench;

/// <summary>Timestamps taken by the first and last components in hook order, to split a frame into its parts.</summary>
internal sealed class StepMarks
{
    /// <summary>The first step hook of the frame began.</summary>
    public long StepStart;

    /// <summary>The last step hook of the frame ran: only physics is left of the step.</summary>
    public long HooksEnd;

    /// <summary>The first frame hook began: the steps are over.</summary>
    public long FrameStart;

    public static long Now => Stopwatch.GetTimestamp();
}
