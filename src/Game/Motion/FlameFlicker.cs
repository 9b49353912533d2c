using System.Numerics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Game.Motion;

/// <summary>
/// Flickers the flame pieces under its object (its children): each sways about where it was built, stretches and
/// shrinks, and turns a little on its own beat, in game time, so a frozen game holds its fire still. The beats
/// come from each piece's place in the list, never from the game's random source.
/// </summary>
internal sealed class FlameFlicker : Component
{
    /// <summary>How far a piece strays from its place, in its parent's units.</summary>
    public float reach = 0.05f;

    private const float Stretch = 0.2f;
    private const float Sway = 0.35f;

    private readonly List<(Transform Piece, Vector3 Place, Vector3 Scale, Quaternion Turn)> pieces = [];
    private float time;

    protected override void OnFirstRun()
    {
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var piece = children[i];
            pieces.Add((piece, piece.LocalPosition, piece.LocalScale, piece.LocalRotation));
        }
    }

    protected override void OnFrame()
    {
        time += Time.DeltaTime;
        for (int i = 0; i < pieces.Count; i++)
        {
            var (piece, place, scale, turn) = pieces[i];
            // Beats a little apart for every piece, none a multiple of another, so the fire never repeats its dance.
            float beat = 1f + 0.37f * i;
            float a = time * 11f * beat;
            float b = time * 7.3f * (2f - 0.21f * i % 1f) + i;
            piece.LocalPosition = place + reach * new Vector3(MathF.Sin(a), 0.5f * MathF.Sin(b * 1.7f), MathF.Cos(b));
            float stretch = 1f + Stretch * MathF.Sin(a * 1.3f + b);
            piece.LocalScale = new Vector3(scale.X * (2f - stretch), scale.Y * stretch, scale.Z * (2f - stretch));
            piece.LocalRotation = turn * Quaternion.CreateFromAxisAngle(Vector3.UnitY, Sway * MathF.Sin(b * 0.9f));
        }
    }
}
