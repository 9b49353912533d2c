using System.Numerics;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Pickups;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Vehicles;
using Barrier = DeadlineDrive.Game.Hazards.Barrier;

namespace DeadlineDrive.Tooling.Policies;

/// <summary>
/// Drives as a careful player: it keeps its finger down from the start of the run and drags it sideways to the
/// lane that costs least over the road just ahead, where a barrier costs dearly, a pickup worth having pays, and a
/// zombie costs by the health the gun still has to take off it, so the heavy ones it cannot outgun are kept at a
/// distance while weak ones are left to the turret.
/// </summary>
public sealed class Autopilot : DrivingPolicy
{
    // How far ahead the road is read, and how far behind and ahead zombies count.
    private const float LookAhead = 16f;
    private const float ZombiesBehind = 8f;
    private const float ZombiesAhead = 4f;
    private const int Lanes = 13;
    // Room kept between the car's side and a barrier's.
    private const float Margin = 0.35f;
    // A new lane must be this much cheaper than the one held, so the car does not dither between two.
    private const float Hysteresis = 8f;
    private const int FramesPerDecision = 3;
    // A harmful barrier outweighs anything else on the road: zombies chase the car into any lane anyway.
    private const float BarrierCost = 10000f;
    private const float MostZombieCost = 2000f;
    // Drag, in interface units, per world unit of steering: the car's own rule.
    private const float DragPerUnit = 81f;

    private readonly float[] _costs = new float[Lanes];
    private Vector2 _finger;
    private float _lane;
    private int _frames;

    /// <inheritdoc/>
    public override string Name => "autopilot";

    /// <inheritdoc/>
    protected override bool HoldsDrag => true;

    /// <inheritdoc/>
    protected override void OnRunStarting(GameplayManager game, Vector2 point)
    {
        _finger = point;
        // A new car's steering target is the road's middle.
        _lane = 0f;
        _frames = 0;
    }

    /// <inheritdoc/>
    protected override void Drive(GameplayManager game, InputState input)
    {
        var vehicle = game.Run.Vehicle;
        if (vehicle.dead || ++_frames < FramesPerDecision)
        {
            return;
        }
        _frames = 0;
        var place = vehicle.Transform.Position;
        var body = vehicle.GetComponent<BoxCollider>()!;
        float halfWidth = 0.5f * body.Size.X;
        // Until the car's tail has passed a thing, it can still be struck by swerving into it.
        float tail = 0.5f * body.Size.Z - body.Center.Z + 1.5f;
        float limit = MathF.Max(game.Run.MaxXValue - halfWidth, 0f);
        Array.Clear(_costs);
        ReadZombies(game, place, limit);
        ReadRoad(game, vehicle, place, halfWidth, tail, limit);
        float best = _lane;
        float bestCost = CostAt(_lane, limit) - Hysteresis;
        for (int i = 0; i < Lanes; i++)
        {
            float lane = LaneX(i, limit);
            float cost = _costs[i] + 2f * MathF.Abs(lane - _lane) + 0.5f * MathF.Abs(lane);
            if (cost < bestCost)
            {
                bestCost = cost;
                best = lane;
            }
        }
        if (best == _lane)
        {
            return;
        }
        _finger.X += (best - _lane) * DragPerUnit * game.playerInterface.LocalScale.X;
        _lane = best;
        input.Move(TouchId, _finger);
    }

    private static float LaneX(int index, float limit) => -limit + 2f * limit * index / (Lanes - 1);

    // The cost of the lane nearest x, as the table holds it.
    private float CostAt(float x, float limit)
    {
        int index = limit <= 0f ? Lanes / 2 : (int)MathF.Round((x + limit) / (2f * limit) * (Lanes - 1));
        return _costs[Math.Clamp(index, 0, Lanes - 1)];
    }

    private void ReadRoad(GameplayManager game, Vehicle vehicle, Vector3 place, float halfWidth, float tail, float limit)
    {
        var items = game.gameObjects.Children;
        float healthLeft = vehicle.Health / vehicle.fullHealth;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var thing = item.SceneObject;
            if (thing.IsDestroyed)
            {
                continue;
            }
            float ahead = item.Position.Z - place.Z;
            if (ahead < -tail || ahead > LookAhead)
            {
                continue;
            }
            // Nearer things weigh more: they leave less time to change lanes.
            float nearness = 2f - MathF.Max(ahead, 0f) / LookAhead;
            if (thing.GetComponent<Barrier>() is { } barrier)
            {
                float cost = (barrier.damage > 0f ? BarrierCost + barrier.damage : 60f) * nearness;
                AddOverFootprint(thing.GetComponent<BoxCollider>()!, halfWidth + Margin, limit, cost);
            }
            else if (thing.GetComponent<Reward>() is { } reward)
            {
                float worth = Worth(reward, game, healthLeft);
                if (worth > 0f)
                {
                    AddOverFootprint(thing.GetComponent<BoxCollider>()!, halfWidth, limit, -worth * nearness);
                }
            }
        }
    }

    // What a pickup is worth now: a repair by the health missing, a power step while the gun can still rise.
    private static float Worth(Reward reward, GameplayManager game, float healthLeft) => reward switch
    {
        RepairReward => healthLeft < 0.95f ? 400f * (1f - healthLeft) : 0f,
        UpgradeReward => game.Run.Gun.level < GunContent.MaxLevel ? 400f : 0f,
        MoneyReward => 80f,
        NitroReward => 50f,
        _ => 0f,
    };

    private void ReadZombies(GameplayManager game, Vector3 place, float limit)
    {
        var zombies = game.Run.Zombies;
        for (int i = 0; i < zombies.Count; i++)
        {
            var zombie = zombies[i];
            if (zombie.dead || zombie.SceneObject.IsDestroyed)
            {
                continue;
            }
            var at = zombie.Transform.Position;
            float ahead = at.Z - place.Z;
            if (ahead < -ZombiesBehind || ahead > ZombiesAhead)
            {
                continue;
            }
            // The health left is what the gun must still take off: a weak zombie costs little, a boss a lot.
            float health = MathF.Max(zombie.Health, 0f);
            float threat = 300f * health / (health + 150f) * (zombie.isAttacking ? 1.5f : 1f);
            for (int lane = 0; lane < Lanes; lane++)
            {
                float apart = MathF.Abs(LaneX(lane, limit) - at.X);
                _costs[lane] = MathF.Min(_costs[lane] + threat * MathF.Max(0f, 1f - apart / 3f), MostZombieCost);
            }
        }
    }

    // Adds cost to every lane where the car, widened by halfWidth, would overlap the box's reach across the road.
    private void AddOverFootprint(BoxCollider box, float halfWidth, float limit, float cost)
    {
        var t = box.Transform;
        var centre = t.TransformPoint(box.Center);
        var size = box.Size * t.LossyScale;
        float reach = 0.5f * (MathF.Abs(t.Right.X) * size.X + MathF.Abs(t.Forward.X) * size.Z) + halfWidth;
        for (int lane = 0; lane < Lanes; lane++)
        {
            if (MathF.Abs(LaneX(lane, limit) - centre.X) < reach)
            {
                _costs[lane] += cost;
            }
        }
    }
}
