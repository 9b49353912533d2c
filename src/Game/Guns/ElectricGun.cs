using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Guns;

/// <summary>Each shot sends a bolt from the muzzle that chains from zombie to zombie, as many as the level grade (3 to 7), with a spark at the gun and a zap.</summary>
internal sealed class ElectricGun : Gun
{
    private AudioSource audioSource = null!;
    private ElectricEffect electricEffect = null!;

    // A bolt lasts as long as its chain: each hop creeps to a zombie of the road in well under a second.
    protected override float LifeOf(SceneObject missile) => GradeOf(level) * ElectricDamage.LongestHop;

    protected override void OnFirstRun()
    {
        base.OnFirstRun();
        audioSource = GetComponent<AudioSource>()!;
        electricEffect = SceneObject.GetComponentInChildren<ElectricEffect>()!;
    }

    protected override void Shoot()
    {
        var bolt = this.Recycler().Take(missiles[0]).GetComponent<ElectricDamage>()!;
        bolt.basePosition = Muzzle;
        bolt.damage *= powerMultiplier;
        bolt.quantity = GradeOf(level);
        electricEffect.Shock();
        audioSource.Play();
    }
}
