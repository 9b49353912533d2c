using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Zombies;

/// <summary>
/// The countdown of a zombie's special move, <see cref="fullTime"/> long: ready at or below 0. While the vehicle
/// burns nitro it is pushed back towards full unless the zombie is quick; while the vehicle is slowed it runs down
/// twice as fast.
/// </summary>
internal sealed class RechargeClock(float fullTime)
{
    public float fullTime = fullTime;
    public float currentTime;

    public bool Ready => currentTime <= 0f;

    /// <summary>Sets the clock to <paramref name="full"/> seconds and starts it full: the first move waits one whole charge.</summary>
    public void Charge(float full)
    {
        fullTime = full;
        currentTime = full;
    }

    /// <summary>Spends the move: the clock starts again from full.</summary>
    public void Use() => currentTime += fullTime;

    /// <summary>
    /// One physics step of <paramref name="dt"/> for a living zombie chasing <paramref name="vehicle"/>, with the
    /// variant's pace term <paramref name="paceTerm"/>, the zombie's animation speed <paramref name="pace"/> and the
    /// variant's strength factor <paramref name="strength"/>.
    /// </summary>
    public void Step(Vehicle vehicle, float dt, float paceTerm, float pace, float strength = 1f)
    {
        float slowed = vehicle.slowTime > 0f ? 2f : 1f;
        if (vehicle.currentNitro > 0f)
        {
            currentTime = MathF.Min(currentTime + dt * fullTime * (10f - 0.5f * paceTerm * pace * slowed * strength) / 5f, fullTime);
        }
        else if (currentTime > 0f)
        {
            currentTime -= dt * slowed * pace * strength;
        }
    }
}
