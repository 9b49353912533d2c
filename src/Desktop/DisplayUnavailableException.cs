namespace DeadlineDrive.Desktop;

/// <summary>The window could not be opened because there is no usable display.</summary>
public sealed class DisplayUnavailableException(string reason) : Exception(reason);
