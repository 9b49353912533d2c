/*
 * Add stores each zombie's offset from the car, and OnStep moves the car first, then places every
 * zombie from the car's new position. Positions are computed afresh rather than added up, so the
 * crowd does not drift out of formation.
 */
using System.Numerics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Bench.Crowds;

/// <summary>Drives its car up the road each physics step and keeps each zombie at its place around it, swaying.</summary>
internal sealed class CrowdDriver : Component
{
    private const float Speed = 12f;
    private const float Sway = 0.6f;

    private readonly List<(Transform Zombie, Vector3 Place, float Phase)> _crowd = [];
    private float _time;

    public void Add(Transform zombie, Vector3 place)
    {
        // The phase grows by 0.7 radians per zombie, so neighbours do not sway in unison.
        _crowd.Add((zombie, place, _crowd.Count * 0.7f));
        zombie.Position = Transform.Position + place;
    }

    protected override void OnStep()
    {
        float dt = Time.FixedDeltaTime;
        _time += dt;
        var car = Transform.Position + new Vector3(0f, 0f, Speed * dt);
        Transform.Position = car;
        for (int i = 0; i < _crowd.Count; i++)
        {
            var (zombie, place, phase) = _crowd[i];
            // Ranges from -1 to 1, giving up to 0.6 units sideways and 0.3 radians of turn.
            float sway = MathF.Sin(_time * 2f + phase);
            zombie.Position = car + place + new Vector3(sway * Sway, 0f, 0f);
            zombie.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, sway * 0.3f);
        }
    }
}
