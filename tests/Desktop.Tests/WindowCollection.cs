namespace DeadlineDrive.Desktop.Tests;

/// <summary>Tests that share the one game window.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}
