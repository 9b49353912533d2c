/*
 * Gives tests one way to start, run and measure any of the ten tween components, chosen by name.
 * The constructor builds the scene, adds the component and records the start value. A test then
 * calls Begin with a goal index, runs frames and asks Remaining or AssertAt how far the value has
 * come. The name also decides which value Read returns and whether it is compared as a vector or a
 * rotation, so names, Begin and Read must agree.
 */
using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Motion;

namespace DeadlineDrive.Game.Tests.Motion;

/// <summary>
/// One tween member on a child of a moved, turned and scaled parent, so world and local values differ.
/// Values are read as Vector4: (x, y, z, 0) for vectors, the quaternion for rotations.
/// </summary>
internal sealed class TweenRig
{
    /// <summary>
    /// These names must match the cases of the constructor's switch. A new member also needs a case
    /// in Begin and in Read, where an unlisted name is read as a local rotation.
    /// </summary>
    public static readonly string[] GameTimeMembers = ["MoveTo", "LocalMoveTo", "LocalResizeTo", "RotateTo", "LocalRotateTo", "MoveFollow"];
    /// <summary>
    /// The list also decides the disturber's clock: a member missing here is disturbed on physics
    /// steps instead of frames.
    /// </summary>
    public static readonly string[] RealTimeMembers = ["PauseMoveTo", "LocalPauseMoveTo", "LocalPauseResizeTo", "LocalPauseRotateTo"];
    public static readonly string[] AllMembers = [.. GameTimeMembers, .. RealTimeMembers];

    /// <summary>
    /// Two goals, so a test can send the member on to another one mid-way. The same vectors serve
    /// as positions or as scales, depending on the member.
    /// </summary>
    private static readonly Vector3[] VectorGoals = [new(4f, 2f, 6f), new(1f, 5f, 3f)];
    private static readonly Quaternion[] RotationGoals = [Rotations.FromEuler(10f, 20f, 10f), Rotations.FromEuler(-10f, 40f, -10f)];

    private readonly Component _member;
    private readonly Transform _anchor;

    /// <summary>Every frame is one physics step.</summary>
    public const double Frame = 0.02;

    /// <summary>
    /// With disturbedTicks above 0, something else also changes the value that many times, to test
    /// the member against interference.
    /// </summary>
    public TweenRig(string memberName, int disturbedTicks = 0)
    {
        Host = new HeadlessHost();
        MemberName = memberName;
        var parent = new SceneObject("Parent");
        parent.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        parent.Transform.LocalRotation = Rotations.FromEuler(0f, 30f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        Object = new SceneObject("Moved");
        Object.Transform.SetParent(parent.Transform, keepWorld: false);
        Object.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
        Object.Transform.LocalRotation = Rotations.FromEuler(10f, 0f, 0f);
        if (disturbedTicks > 0)
        {
            // Added first, so it runs before the member, on the member's own clock.
            var disturber = Object.AddComponent<Disturber>();
            disturber.Ticks = disturbedTicks;
            // A disturber on the other clock could run a different number of times between two
            // updates of the member.
            disturber.OnSteps = !RealTimeMembers.Contains(memberName);
            disturber.Disturb = Disturbance(memberName);
        }
        _member = memberName switch
        {
            "MoveTo" => Object.AddComponent<MoveTo>(),
            "LocalMoveTo" => Object.AddComponent<LocalMoveTo>(),
            "LocalResizeTo" => Object.AddComponent<LocalResizeTo>(),
            "RotateTo" => Object.AddComponent<RotateTo>(),
            "LocalRotateTo" => Object.AddComponent<LocalRotateTo>(),
            "PauseMoveTo" => Object.AddComponent<PauseMoveTo>(),
            "LocalPauseMoveTo" => Object.AddComponent<LocalPauseMoveTo>(),
            "LocalPauseResizeTo" => Object.AddComponent<LocalPauseResizeTo>(),
            "LocalPauseRotateTo" => Object.AddComponent<LocalPauseRotateTo>(),
            "MoveFollow" => Object.AddComponent<MoveFollow>(),
            _ => throw new ArgumentException($"unknown member {memberName}", nameof(memberName)),
        };
        // Only MoveFollow uses the anchor, but it is built for each member so that the scene is
        // the same.
        var anchorObject = new SceneObject("Anchor");
        anchorObject.Transform.LocalPosition = new Vector3(-2f, 1f, 4f);
        anchorObject.Transform.LocalRotation = Rotations.FromEuler(0f, 45f, 0f);
        _anchor = anchorObject.Transform;
        Host.World.Add(parent);
        Host.World.Add(anchorObject);
        // Read last, once the object has its parent and its place. Remaining divides by the
        // distance from here, so a goal equal to the start would break it.
        Start = Read();
    }

    public HeadlessHost Host { get; }

    public Component Member => _member;

    public string MemberName { get; }

    public SceneObject Object { get; }

    public Vector4 Start { get; }

    /// <summary>
    /// Taken from the name, so it holds for RotateTo, LocalRotateTo and LocalPauseRotateTo alike.
    /// </summary>
    public bool IsRotation => MemberName.Contains("Rotate", StringComparison.Ordinal);

    public bool IsLocal => MemberName.StartsWith("Local", StringComparison.Ordinal);

    /// <summary>
    /// Rounded, because a quotient that lands just under a whole number would lose a frame in a
    /// plain cast: 0.5 s gives 25 frames.
    /// </summary>
    public static int FramesFor(double seconds) => (int)Math.Round(seconds / Frame);

    public void RunFrames(int count) => Host.RunFrames(count, Frame);

    public void RunFor(double seconds) => RunFrames(FramesFor(seconds));

    /// <summary>
    /// In the same space as Read: world values for the world members, local ones for those whose
    /// name starts with Local.
    /// </summary>
    public Vector4 Goal(int index) => IsRotation ? ToVector4(RotationGoals[index]) : new Vector4(VectorGoals[index], 0f);

    public void Begin(int goal, float seconds)
    {
        var v = VectorGoals[goal];
        var q = RotationGoals[goal];
        switch (_member)
        {
            case MoveTo m: m.Begin(v, seconds); break;
            case LocalMoveTo m: m.Begin(v, seconds); break;
            case LocalResizeTo m: m.Begin(v, seconds); break;
            case RotateTo m: m.Begin(q, seconds); break;
            case LocalRotateTo m: m.Begin(q, seconds); break;
            case PauseMoveTo m: m.Begin(v, seconds); break;
            case LocalPauseMoveTo m: m.Begin(v, seconds); break;
            case LocalPauseResizeTo m: m.Begin(v, seconds); break;
            case LocalPauseRotateTo m: m.Begin(q, seconds); break;
            // The goal is a world point, so it is first turned into an offset in the anchor's
            // space. While the anchor rests, MoveFollow ends on the same point as MoveTo.
            case MoveFollow m: m.Begin(_anchor, _anchor.InverseTransformPoint(v), seconds); break;
        }
    }

    /// <summary>
    /// Picks the value the member itself drives. Reading a local position for MoveTo, say, would
    /// never match its goal under this parent.
    /// </summary>
    public Vector4 Read()
    {
        var t = Object.Transform;
        return MemberName switch
        {
            "MoveTo" or "PauseMoveTo" or "MoveFollow" => new Vector4(t.Position, 0f),
            "LocalMoveTo" or "LocalPauseMoveTo" => new Vector4(t.LocalPosition, 0f),
            "LocalResizeTo" or "LocalPauseResizeTo" => new Vector4(t.LocalScale, 0f),
            "RotateTo" => ToVector4(t.Rotation),
            _ => ToVector4(t.LocalRotation),
        };
    }

    /// <summary>Units for vectors, degrees for rotations.</summary>
    public float Distance(Vector4 a, Vector4 b) => IsRotation
        ? Rotations.Angle(ToQuaternion(a), ToQuaternion(b))
        : Vector3.Distance(new Vector3(a.X, a.Y, a.Z), new Vector3(b.X, b.Y, b.Z));

    /// <summary>The share of the way from the start to the goal still to go: 1 untouched, 0 arrived.</summary>
    public float Remaining(int goal) => Distance(Read(), Goal(goal)) / Distance(Start, Goal(goal));

    /// <summary>Local values land bit for bit; world values pass through the parent's matrices.</summary>
    public void AssertAt(int goal)
    {
        if (IsLocal)
        {
            // The goal is normalized first, because a rounding error in its length would already
            // fail an exact comparison.
            var expected = IsRotation ? ToVector4(Quaternion.Normalize(ToQuaternion(Goal(goal)))) : Goal(goal);
            Assert.Equal(expected, Read());
        }
        else
        {
            // The limit is 0.0001 units for positions and 0.0001 degrees for rotations.
            Assert.True(Distance(Read(), Goal(goal)) < 1e-4f, $"{MemberName} ended {Distance(Read(), Goal(goal))} away from its goal");
        }
    }

    /// <summary>
    /// Nudges the kind of value the member drives: scale, rotation or, for the rest, position. It
    /// writes local values even for world members; the parent's scale of 2 makes a local 0.05 a
    /// world distance of 0.1.
    /// </summary>
    private static Action<Transform> Disturbance(string memberName) => memberName switch
    {
        _ when memberName.Contains("Resize", StringComparison.Ordinal) => static t => t.LocalScale += new Vector3(0.05f),
        _ when memberName.Contains("Rotate", StringComparison.Ordinal) => static t => t.LocalRotation *= Rotations.FromEuler(0f, 1f, 0f),
        _ => static t => t.LocalPosition += new Vector3(0.05f, 0.02f, 0f),
    };

    /// <summary>
    /// Copied component by component without normalizing, so AssertAt can compare exact values.
    /// </summary>
    private static Vector4 ToVector4(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    private static Quaternion ToQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
