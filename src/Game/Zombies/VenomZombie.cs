using System.Numerics;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Motion;

using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Zombies;

/// <summary>A zombie that spits a missile from its mouth, which swells as it leaves.</summary>
internal sealed class VenomZombie : RangedZombie
{
    private static readonly Vector3 mouth = new(0f, 0.85f, 0.4f);

    public SceneObject missile = null!;

    internal override void Stock(Recycler recycler, int atOnce, int level) => StockMissile(recycler, missile, atOnce);
    private AudioSource audioSource = null!;

    protected override float PaceCap => 2.5f;

    protected override void OnFirstRun()
    {
        base.OnFirstRun();
        // A renewed zombie has the same sources.
        if (audioSource is not null)
        {
            return;
        }
        var sources = new List<AudioSource>();
        SceneObject.GetComponents(sources);
        audioSource = sources[^1];
    }

    protected override void Launch()
    {
        audioSource.Play();
        WindUp();
    }

    // The spit leaves the mouth once the wind-up is over.
    protected override int NextStage(int current)
    {
        var spit = Spawn(missile, mouth);
        Fire(spit, face: true);
        spit.GetComponent<LocalResizeTo>()!.Begin(Vector3.One, 0.1f);
        isAttacking = false;
        return 0;
    }
}
