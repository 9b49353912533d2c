namespace DeadlineDrive.Engine.Tests;

/// <summary>
/// Test classes that count the bytes their thread allocates. They run on their own, after the rest: beside other
/// tests, work the runtime does once a process can fall to a measuring thread (a level-150 fight that allocates
/// nothing alone once counted 7,632 bytes with the whole suite started together).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Allocation";
}
