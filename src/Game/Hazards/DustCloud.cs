using System.Numerics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Content;

namespace DeadlineDrive.Game.Hazards;

/// <summary>
/// A cloud of dust puffs (its children) thrown up round a blow on the road: each puff starts in a ring round the
/// blow a moment after the last, rolls outwards and a little up as it grows, and fades away; the cloud thins out
/// as the puffs go one by one. The ring leaves its middle clear, so what was struck stays in view.
/// </summary>
internal sealed class DustCloud : Component, IPooled
{
    // Each puff, in the cloud's own space (the blow's radius is one unit): the way it rolls, when it starts,
    // how long it lasts, and its size at the start and at the end.
    public Vector3[] ways = [];
    public float[] delays = [];
    public float[] lives = [];
    public Vector2[] sizes = [];

    // The puffs' material from opaque to clear, one step of fading each.
    public Material[] fades = [];

    private const float Inner = 0.55f;
    private const float Outer = 1.25f;
    private const float Rise = 0.25f;

    // Room for every puff, made with the copy: a stocked cloud first set off mid-run finds its puffs then.
    private readonly List<MeshRenderer> puffs = new(EffectContent.DustPuffs);
    private float age;

    protected override void OnFirstRun()
    {
        SceneObject.GetComponentsInChildren(puffs);
        Show();
    }

    public void ResetFrom(Component prototype)
    {
    }

    public void Wake()
    {
        age = 0f;
        Show();
    }

    protected override void OnFrame()
    {
        age += Time.DeltaTime;
        Show();
    }

    private void Show()
    {
        for (int i = 0; i < puffs.Count; i++)
        {
            var puff = puffs[i];
            float t = (age - delays[i]) / lives[i];
            bool shown = t >= 0f && t < 1f;
            puff.Enabled = shown;
            if (!shown)
            {
                continue;
            }
            // Quick at first, then drifting: the puff slows as it spreads.
            float spread = 1f - (1f - t) * (1f - t);
            var place = puff.Transform;
            place.LocalPosition = ways[i] * (Inner + (Outer - Inner) * spread) + Vector3.UnitY * (sizes[i].X * 0.5f + Rise * spread);
            place.LocalScale = new Vector3(sizes[i].X + (sizes[i].Y - sizes[i].X) * spread);
            puff.SharedMaterial = fades[Math.Min((int)(t * fades.Length), fades.Length - 1)];
        }
    }
}
