using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Tests.Motion;

/// <summary>Something else that moves the object, every physics step or every frame, a number of times.</summary>
internal sealed class Disturber : Component
{
    public Action<Transform> Disturb { get; set; } = static _ => { };

    public bool OnSteps { get; set; }

    public int Ticks { get; set; }

    protected override void OnStep()
    {
        if (OnSteps)
        {
            Tick();
        }
    }

    protected override void OnFrame()
    {
        if (!OnSteps)
        {
            Tick();
        }
    }

    private void Tick()
    {
        if (Ticks > 0)
        {
            Ticks--;
            Disturb(Transform);
        }
    }
}
