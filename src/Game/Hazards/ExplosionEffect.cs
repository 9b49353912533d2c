using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Motion;

namespace DeadlineDrive.Game.Hazards;

/// <summary>Scatters an explosion's pieces (its direct children) in random directions and swells each to twice a random size.</summary>
internal sealed class ExplosionEffect : Component, IPooled
{
    protected override void OnFirstRun() => Scatter();

    // Its pieces are put back by the pool with the rest of the copy; a copy handed out again scatters them anew.
    public void ResetFrom(Component prototype)
    {
    }

    public void Wake() => Scatter();

    // Sends the pieces out from the centre and swells them, as when the explosion is made.
    private void Scatter()
    {
        var pieces = Transform.Children;
        for (int i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            piece.LocalPosition = Directions.Random(-Vector3.One, Vector3.One);
            piece.LocalScale *= GameRandom.Range(0.75f, 1.25f);
            piece.SceneObject.GetComponent<LocalResizeTo>()!.Begin(piece.LocalScale * 2f, 0.3f);
        }
    }
}
