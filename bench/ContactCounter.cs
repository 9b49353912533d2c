using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Bench;

/// <summary>Counts the trigger calls its object gets, so the run shows contacts beginning and ending.</summary>
internal sealed class ContactCounter : Component
{
    public static long Enters { get; set; }

    public static long Stays { get; set; }

    protected override void OnTriggerEnter(Collider other) => Enters++;

    protected override void OnTriggerStay(Collider other) => Stays++;
}
