using System.Numerics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Zombies;

/// <summary>A zombie that blows up when it is killed, leaving no body; one that is only stopped does not.</summary>
internal sealed class BombZombie : Zombie
{
    private const float BlastHeight = 0.875f;

    public SceneObject explosion = null!;

    internal override void Stock(Recycler recycler, int atOnce, int level) => recycler.Stock(explosion, atOnce);

    public override void Death()
    {
        if (dead)
        {
            return;
        }
        base.Death();
        var blast = this.Recycler().Take(explosion);
        blast.Transform.Position = Transform.Position + Vector3.UnitY * BlastHeight;
        blast.Transform.Rotation = Quaternion.Identity;
        blast.Transform.LocalScale = Vector3.One * BlastHeight;
        SceneObject.Destroy();
    }
}
