using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Guns;

/// <summary>
/// A freezing character: every ice hit hurts more than the last and adds freeze time in proportion to the hit's
/// share of its full health. Once a tenth of a second has gathered it turns to ice and moves at half pace, with the
/// freeze sound, until the freeze time runs out; then it thaws back to its colours, unless it died frozen.
/// </summary>
internal sealed class IceDamage : StackedDamage
{
    /// <summary>The animation speed of a frozen character: it counts as frozen exactly while its animation runs at this.</summary>
    public const float FrozenSpeed = 0.5f;

    private const float FreezePerHealth = 1.6f;
    private const float LeastFreeze = 0.1f;

    private Material iceMaterial = null!;
    private Material colorMaterial = null!;
    private float freezeTime;
    private Animator? animator;
    private Renderer? body;

    /// <summary>The freeze time gathered and not yet used up, in seconds.</summary>
    public float FreezeTime => freezeTime;

    /// <summary>Gives <paramref name="victim"/> the freeze sound, silent and waiting, then the status with its two looks.</summary>
    public static IceDamage AddTo(Character victim)
    {
        var ice = Add<IceDamage>(victim, MissileContent.Frost);
        ice.iceMaterial = AssetRegistry.LoadResource<Material>(Materials.IcePath);
        ice.colorMaterial = AssetRegistry.LoadResource<Material>(Materials.ColorPath);
        ice.animator = victim.GetComponent<Animator>();
        ice.body = victim.SceneObject.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true);
        return ice;
    }

    /// <summary>One ice hit of <paramref name="newDamage"/>; the freeze sound plays at <paramref name="newVolume"/>.</summary>
    public void Damaged(float newDamage, float newVolume)
    {
        Stack(newDamage);
        freezeTime += damage * FreezePerHealth / victim.fullHealth;
        if (freezeTime < LeastFreeze)
        {
            return;
        }
        if (animator is not null)
        {
            animator.Speed = FrozenSpeed;
        }
        Wear(iceMaterial);
        if (Sound is { IsPlaying: false } sound)
        {
            sound.Volume = newVolume;
            sound.Play();
        }
    }

    // The freeze time runs down only while frozen.
    protected override void OnFrame()
    {
        if (animator is null || animator.Speed != FrozenSpeed)
        {
            return;
        }
        freezeTime -= Time.DeltaTime;
        if (freezeTime <= 0f && !victim.dead)
        {
            animator.Speed = 1f;
            Wear(colorMaterial);
        }
    }

    internal override void TakeOff()
    {
        Wear(colorMaterial);
        base.TakeOff();
    }

    public override void ResetFrom(Component prototype)
    {
        base.ResetFrom(prototype);
        iceMaterial = null!;
        colorMaterial = null!;
        freezeTime = 0f;
        animator = null;
        body = null;
    }

    private void Wear(Material look)
    {
        if (body is not null && body.SharedMaterial != look)
        {
            body.SharedMaterial = look;
        }
    }
}
