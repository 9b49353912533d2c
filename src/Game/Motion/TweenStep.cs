using System.Numerics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Motion;

// One advance of a countdown tween: the share dt / time of what is left, so it arrives on time even when
// something else moves the property too. Not an easing curve.
internal static class TweenStep
{
    public static bool Advance<TValue, TProperty>(Transform transform, TValue goal, ref float time, float dt)
        where TProperty : struct, ITweenProperty<TValue>
    {
        float fraction = Math.Clamp(dt / time, 0f, 1f);
        TProperty.Write(transform, TProperty.Blend(TProperty.Read(transform), goal, fraction));
        time -= dt;
        return time <= 0f;
    }

    public static Vector3 Linear(Vector3 from, Vector3 to, float fraction) => from + (to - from) * fraction;
}
