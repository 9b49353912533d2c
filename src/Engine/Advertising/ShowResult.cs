namespace DeadlineDrive.Engine.Advertising;

/// <summary>How a video ended.</summary>
public enum ShowResult
{
    /// <summary>It could not be shown or broke off.</summary>
    Failed,

    /// <summary>The player skipped it.</summary>
    Skipped,

    /// <summary>It was watched to the end.</summary>
    Finished,
}
