using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Motion;

// The property a tween carries and how two of its values blend; static so the tweens stay free of virtual calls.
internal interface ITweenProperty<TValue>
{
    static abstract TValue Read(Transform transform);

    static abstract void Write(Transform transform, TValue value);

    static abstract TValue Blend(TValue from, TValue to, float fraction);
}
