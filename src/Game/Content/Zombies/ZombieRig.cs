using System.Numerics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Content;

/// <summary>
/// The one rig every zombie stands on: hips, spine, head, two arms and two legs, always in this order, so a
/// model made for a kind fits every zombie of that kind. Bones rest unturned; the arms hang from the shoulders.
/// </summary>
internal static class ZombieRig
{
    public const int Hips = 0;
    public const int Spine = 1;
    public const int Head = 2;
    public const int LeftArm = 3;
    public const int RightArm = 4;
    public const int LeftLeg = 5;
    public const int RightLeg = 6;
    public const int BoneCount = 7;

    public const string LeftHandName = "LeftHand";
    public const string RightHandName = "RightHand";

    private static readonly string[] boneNames = ["Hips", "Spine", "Head", "LeftArm", "RightArm", "LeftLeg", "RightLeg"];

    // Hips hang from the root, the spine from the hips, head and arms from the spine, legs from the hips.
    private static readonly int[] parentOf = [-1, Hips, Spine, Spine, Spine, Hips, Hips];

    /// <summary>The rest position of <paramref name="bone"/> in model space.</summary>
    public static Vector3 RestPosition(ZombieBuild build, int bone) => bone switch
    {
        Hips => new Vector3(0f, build.hipHeight, 0f),
        Spine => new Vector3(0f, build.waistHeight, 0f),
        Head => new Vector3(0f, build.neckHeight, build.lean + build.headForward),
        LeftArm => new Vector3(-build.shoulderWidth, build.shoulderHeight, build.lean),
        RightArm => new Vector3(build.shoulderWidth, build.shoulderHeight, build.lean),
        LeftLeg => new Vector3(-build.hipWidth, build.hipHeight, 0f),
        RightLeg => new Vector3(build.hipWidth, build.hipHeight, 0f),
        _ => throw new ArgumentOutOfRangeException(nameof(bone), bone, "The zombie rig has seven bones."),
    };

    /// <summary>The bind poses of a model of <paramref name="build"/>: model space into each resting bone's space.</summary>
    public static Matrix4x4[] BindPoses(ZombieBuild build)
    {
        var poses = new Matrix4x4[BoneCount];
        for (int b = 0; b < BoneCount; b++)
        {
            poses[b] = Matrix4x4.CreateTranslation(-RestPosition(build, b));
        }
        return poses;
    }

    /// <summary>Builds the bones under <paramref name="root"/>, with a hand under each arm, and returns them in rig order.</summary>
    public static Transform[] Build(Transform root, ZombieBuild build)
    {
        var bones = new Transform[BoneCount];
        for (int b = 0; b < BoneCount; b++)
        {
            var bone = new SceneObject(boneNames[b]).Transform;
            var parent = parentOf[b] < 0 ? root : bones[parentOf[b]];
            var parentRest = parentOf[b] < 0 ? Vector3.Zero : RestPosition(build, parentOf[b]);
            bone.SetParent(parent, keepWorld: false);
            bone.LocalPosition = RestPosition(build, b) - parentRest;
            bones[b] = bone;
        }
        AddHand(bones[LeftArm], LeftHandName, build);
        AddHand(bones[RightArm], RightHandName, build);
        return bones;
    }

    private static void AddHand(Transform arm, string name, ZombieBuild build)
    {
        arm.SceneObject.AddChild(name, new Vector3(0f, -build.armLength, 0f));
    }
}
