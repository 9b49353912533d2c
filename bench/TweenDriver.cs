/*
 * Swings each added tween between its two ends on a countdown of its own, never asking the tween
 * whether it has arrived: Add begins the first leg, towards b, and OnFrame counts it down by the
 * frame's time.
 */
using System.Numerics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Motion;

namespace DeadlineDrive.Bench;

/// <summary>Keeps every tween running: when one's time is up it starts it back towards the other end.</summary>
internal sealed class TweenDriver : Component
{
    private readonly List<Leg> _legs = [];

    public void Add(MoveTo tween, Vector3 a, Vector3 b, float seconds) => Start(new Leg(tween, null, a, b, Quaternion.Identity, Quaternion.Identity, seconds));

    public void Add(LocalRotateTo tween, Quaternion a, Quaternion b, float seconds) => Start(new Leg(null, tween, Vector3.Zero, Vector3.Zero, a, b, seconds));

    private void Start(Leg leg)
    {
        leg.Begin();
        _legs.Add(leg);
    }

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < _legs.Count; i++)
        {
            _legs[i].Advance(dt);
        }
    }

    /// <summary>
    /// Each Add sets just one of move and turn; the null-conditional calls in Begin skip the other,
    /// so its pair of ends goes unread.
    /// </summary>
    private sealed class Leg(MoveTo? move, LocalRotateTo? turn, Vector3 a, Vector3 b, Quaternion ra, Quaternion rb, float seconds)
    {
        private bool _towardsB = true;
        private float _left;

        public void Begin()
        {
            // Starts from the full length, not from what overshot: a leg ending at -0.02 still
            // gives the next one all its seconds.
            _left = seconds;
            move?.Begin(_towardsB ? b : a, seconds);
            turn?.Begin(_towardsB ? rb : ra, seconds);
        }

        public void Advance(float dt)
        {
            _left -= dt;
            if (_left <= 0f)
            {
                // Must flip before Begin, which picks the end to head for from this flag.
                _towardsB = !_towardsB;
                Begin();
            }
        }
    }
}
