using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Tests.Physics;

public class BroadPhaseTests
{
    [Fact]
    public void TheSweepFindsExactlyThePairsATestOfEveryPairFinds()
    {
        var host = new HeadlessHost(seed: 12);
        var heard = new List<(Collider Own, Collider Other)>();
        var colliders = new List<Collider>();
        for (int i = 0; i < 120; i++)
        {
            var obj = host.World.Add(new SceneObject($"O{i}"));
            obj.Transform.Position = new Vector3(GameRandom.Range(-3f, 3f), GameRandom.Range(0f, 2f), GameRandom.Range(0f, 60f));
            obj.Transform.LocalEulerAngles = new Vector3(GameRandom.Range(0f, 360f), GameRandom.Range(0f, 360f), 0f);
            Collider c = (i % 3) switch
            {
                0 => new BoxCollider { Size = new Vector3(GameRandom.Range(0.2f, 3f), 1f, GameRandom.Range(0.2f, 3f)) },
                1 => new SphereCollider { Radius = GameRandom.Range(0.1f, 1.5f) },
                _ => new CapsuleCollider { Radius = 0.3f, Height = GameRandom.Range(0.6f, 4f), Direction = (CapsuleDirection)(i % 3) },
            };
            c.IsTrigger = i % 2 == 0;
            colliders.Add(obj.AddComponent(c));
            obj.AddComponent(new Ear(heard));
        }

        int total = 0;
        for (int step = 0; step < 30; step++)
        {
            foreach (var c in colliders)
            {
                // Everything drifts along the road at its own pace, so the sorted order keeps changing.
                c.Transform.Position += new Vector3(GameRandom.Range(-0.2f, 0.2f), 0f, GameRandom.Range(-1.5f, 1.5f));
            }
            heard.Clear();
            host.RunFrame(0.02);

            var expected = new HashSet<(Collider, Collider)>();
            foreach (var a in colliders)
            {
                foreach (var b in colliders)
                {
                    if (a != b && (a.IsTrigger || b.IsTrigger) && WorldShape.Overlap(a.ComputeShape(), b.ComputeShape()))
                    {
                        expected.Add((a, b));
                    }
                }
            }
            // Each object has one collider, so what an object hears names its own collider and the other.
            Assert.Equal(expected.Count, heard.Count);
            Assert.Equal(expected, heard.ToHashSet());
            total += expected.Count;
        }
        Assert.True(total > 300, $"Only {total} contacts: the scene is too sparse to test the sweep.");
    }

    private sealed class Ear(List<(Collider, Collider)> heard) : Component
    {
        protected internal override void OnTriggerEnter(Collider other) => heard.Add((GetComponent<Collider>()!, other));

        protected internal override void OnTriggerStay(Collider other) => heard.Add((GetComponent<Collider>()!, other));
    }
}
