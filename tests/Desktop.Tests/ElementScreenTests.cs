/*
 * Stages a burning zombie, a frozen one and a lightning bolt in flight, and checks by pixels that
 * each effect is drawn in its own colour. Time is stopped and the window captured twice, with the
 * effects and without them, so that only pixels the effects changed are counted. Changed turns a
 * zombie into a screen rectangle and Differing does the counting inside it. The time scale is
 * static, so Dispose sets it back to one for whatever runs next.
 */
using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Guns;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Desktop.Tests;

/// <summary>A burning zombie, a frozen one and a bolt on its way to a third, in the window behind the car.</summary>
[Collection(WindowCollection.Name)]
public sealed class ElementScreenTests(WindowFixture window) : IDisposable
{
    private readonly string _profile = Directory.CreateTempSubdirectory("DeadlineDrive-elements-").FullName;

    [Fact]
    public void FlamesOnABurningZombieTheIceOfAFrozenOneAndABoltShowInTheirColours()
    {
        var game = window.StartGame(_profile, seed: 5, frames: 2);
        game.zombieQuantity = 0;
        game.StartGame();
        game.gun.Enabled = false;
        window.RunUntil(() => game.vehicle.Transform.Position.Z > 0f, maxFrames: 1000);
        // The car drives towards positive Z, so negative offsets stand the zombies behind it, the
        // bolt's target farthest back and between the other two.
        var burning = Spawn(game, new Vector3(-1.2f, 0f, -3f));
        var frozen = Spawn(game, new Vector3(1.2f, 0f, -3f));
        var struck = Spawn(game, new Vector3(0f, 0f, -5.5f));
        window.Capture(framesFirst: 1);

        var fire = AssetRegistry.Load("Missiles/FireStack1").GetComponent<MeshRenderer>()!;
        var burn = FireDamage.AddTo(burning);
        // No frame runs inside the loop, so all twelve hits land at the same moment of game time.
        for (int hit = 0; hit < 12; hit++)
        {
            burn.Damaged(1f, 1.2f, 0.5f, fire.Mesh!, fire.SharedMaterial!);
        }
        // Frozen for most of a second, longer than the bolt takes.
        IceDamage.AddTo(frozen).Damaged(frozen.fullHealth * 0.5f, 0.5f);
        var bolt = AssetRegistry.Instantiate("Missiles/ElectricBolt");
        var chain = bolt.GetComponent<ElectricDamage>()!;
        chain.basePosition = game.vehicle.Transform.Position + new Vector3(0f, 1f, 0f);
        chain.quantity = 1;
        // With these two off the list, the third zombie is the only one left there for a bolt with
        // a quantity of one.
        game.zombies.Remove(burning);
        game.zombies.Remove(frozen);
        // Stopped with the tip half way, the line trailing behind it.
        var line = bolt.GetComponent<LineRenderer>()!;
        // Enabled is tested first, so the end points are read only while the line is on. The
        // target stands 5.5 units behind the car, which leaves a line just over 2 units long still
        // on its way.
        window.RunUntil(() => line.Enabled && Vector3.Distance(line.GetPosition(line.PositionCount - 1), line.GetPosition(0)) > 2f, maxFrames: 100);
        Time.TimeScale = 0f;

        var shown = window.Capture();
        foreach (var flame in burn.Fires)
        {
            flame.SceneObject.SetActive(false);
        }
        // The body gets a plain material instead of being hidden: the zombie then fills the same
        // pixels in both pictures, and only the ice colour differs.
        var body = frozen.SceneObject.GetComponentInChildren<SkinnedMeshRenderer>()!;
        body.SharedMaterial = AssetRegistry.LoadResource<Material>(Materials.ColorPath);
        bolt.SetActive(false);
        var hidden = window.Capture();

        var camera = Camera.Main!;
        int flames = Changed(shown, hidden, camera, burning, c => c.R > 180 && c.R > c.B + 60);
        int ice = Changed(shown, hidden, camera, frozen, c => c.B > c.R + 20);
        var from = camera.WorldToScreenPoint(line.GetPosition(0));
        var to = camera.WorldToScreenPoint(line.GetPosition(line.PositionCount - 1));
        // Either end may be the left or the lower one, hence the minimum and maximum. The margin
        // of 40 pixels keeps the box from collapsing when the ends are nearly level.
        int lightning = Differing(shown, hidden, (int)MathF.Min(from.X, to.X) - 40, (int)MathF.Min(from.Y, to.Y) - 40,
            (int)MathF.Max(from.X, to.X) + 40, (int)MathF.Max(from.Y, to.Y) + 40, c => c.B > 180 && c.B >= c.R);
        Assert.True(flames > 300, $"Only {flames} pixels of flames on the burning zombie.");
        Assert.True(ice > 1500, $"Only {ice} pixels of ice on the frozen zombie.");
        Assert.True(lightning > 100, $"Only {lightning} pixels of the bolt.");
        // The flames stand on the burning zombie alone, and the ice on the frozen one.
        Assert.True(Changed(shown, hidden, camera, frozen, c => c.R > 180 && c.R > c.B + 60) < flames / 10);
    }

    public void Dispose()
    {
        Time.TimeScale = 1f;
        Directory.Delete(_profile, recursive: true);
    }

    private static Zombie Spawn(GameplayManager game, Vector3 offset)
    {
        var o = AssetRegistry.Instantiate("Zombies/GreenZombie1");
        o.Transform.Position = game.vehicle.Transform.Position + offset;
        var zombie = o.GetComponent<Zombie>()!;
        // Far more health than the hits in this test use up, so the zombies are still standing
        // when captured.
        zombie.fullHealth = 1e6f;
        game.zombies.Add(zombie);
        return zombie;
    }

    // The pixels round a zombie that differ between the two shots and are of the colour asked in the first.
    private static int Changed(Screenshot shown, Screenshot hidden, Camera camera, Zombie zombie, Func<Raylib_cs.Color, bool> colour)
    {
        var feet = camera.WorldToScreenPoint(zombie.Transform.Position);
        var head = camera.WorldToScreenPoint(zombie.Transform.Position + Vector3.UnitY * zombie.Height);
        // Screen Y grows upwards, so this is positive. With feet at (300, 200) and a height of 100
        // pixels, the box runs from 240 to 360 across and from 190 to 320 up.
        float tall = head.Y - feet.Y;
        return Differing(shown, hidden, (int)(feet.X - tall * 0.6f), (int)(feet.Y - tall * 0.1f), (int)(feet.X + tall * 0.6f), (int)(head.Y + tall * 0.2f), colour);
    }

    private static int Differing(Screenshot a, Screenshot b, int x0, int y0, int x1, int y1, Func<Raylib_cs.Color, bool> colour)
    {
        int count = 0;
        // The box is clipped to the first picture, so a zombie partly outside the window counts
        // only its visible pixels. Both pictures must have the same size.
        for (int y = Math.Max(y0, 0); y < Math.Min(y1, a.Height); y++)
        {
            for (int x = Math.Max(x0, 0); x < Math.Min(x1, a.Width); x++)
            {
                var c = a.Pixel(x, y);
                // Differences within the tolerance of 12 are ignored, and the colour is asked of
                // the first picture only, the one with the effects.
                if (!Pixels.Near(c, b.Pixel(x, y), 12) && colour(c))
                {
                    count++;
                }
            }
        }
        return count;
    }
}
