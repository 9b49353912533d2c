using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Guns;

/// <summary>
/// Base of the fire and ice guns: each shot lobs one of its blobs towards the target, drifting up to 5 units to
/// either side so that the blobs spread across the road, and while a target is held the gun plays random snatches
/// of its stream sound back to back.
/// </summary>
internal abstract class StackGun : Gun
{
    private const float Drift = 5f;
    private const float Reach = 10f;
    private const float FlightTime = 2f;
    private const float GrowTime = 0.5f;

    private AudioSource audioSource = null!;

    // Every target may wear the kind's status.
    public override void Stock(Recycler recycler, int targets)
    {
        base.Stock(recycler, targets);
        recycler.Stock(AssetRegistry.Load(StatusPath), targets);
    }

    /// <summary>The status asset the kind's blobs fix on their victims.</summary>
    protected abstract string StatusPath { get; }

    /// <summary>The band multiplier: 1 for levels 1–3, 2 for 4–7 and 4 for 8–12.</summary>
    public static int BandOf(int level) => 1 + level / 4 + level / 8 - level / 12;

    protected override void OnFirstRun()
    {
        base.OnFirstRun();
        audioSource = GetComponent<AudioSource>()!;
    }

    protected override void OnStep()
    {
        if (Target is null)
        {
            audioSource.Stop();
            return;
        }
        if (audioSource.IsPlaying)
        {
            return;
        }
        float length = audioSource.Clip!.Length;
        float from = GameRandom.Range(0f, length);
        audioSource.Time = from;
        audioSource.Play();
        audioSource.SetScheduledEndTime(GameAudio.DspTime + GameRandom.Range(0f, length - from));
    }

    protected override void Shoot()
    {
        var target = Target!;
        var blob = this.Recycler().Take(missiles[GameRandom.Range(0, missiles.Count)]);
        var muzzle = Muzzle;
        var flight = blob.Transform;
        flight.Position = muzzle;
        flight.Rotation = LookAtTarget(muzzle, target);
        float f = GradeFactor;
        float scale = MathF.Pow(f, 2f / 3f);
        var stack = blob.GetComponent<Stack>()!;
        stack.damage *= powerMultiplier * f * BandOf(level);
        stack.volume = audioSource.Volume;
        Load(blob, scale);
        var side = Transform.TransformPoint(new Vector3(GameRandom.Range(-Drift, Drift), 0f, 0f));
        var goal = side + Transform.Forward * MuzzleReach + flight.Forward * Reach + Vector3.UnitZ * (2f * Reach);
        blob.GetComponent<MoveTo>()!.Begin(goal, FlightTime);
        blob.GetComponent<LocalResizeTo>()!.Begin(Vector3.One * scale, GrowTime);
    }

    /// <summary>What the kind adds to a blob before it flies, with the blob's grown scale f^(2/3).</summary>
    protected virtual void Load(SceneObject blob, float scale)
    {
    }
}
