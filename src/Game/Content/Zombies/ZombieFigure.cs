/*
 * Turns a zombie name and a model number into a skinned mesh with a simpler one attached for
 * distant drawing. The constructor works out the measurements, colours and look; the Add methods
 * then append boxes, balls, tubes and beams to one part list, and the private Build binds that
 * list to the rig. Shapes are placed in model space at the rig's rest pose, each tied to a single
 * bone, so limbs move as rigid pieces. A figure serves for one mesh, so the full and distant
 * meshes come from two figures that differ in their detail threshold.
 */
using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

/// <summary>
/// Builds one zombie model: a body of boxes and balls on the kind's rig, its skin in the colour of the tier,
/// dressed and headed by the look of its number, with the kind's own gear (see the kind parts).
/// </summary>
internal sealed partial class ZombieFigure
{
    // The distant model leaves out what is thinner than this share of the figure's unit (a plain zombie's eye).
    private const float DistantDetail = 0.07f;

    /// <summary>
    /// Collects the shapes of this one mesh; the other fields stay as the constructor set them.
    /// </summary>
    private readonly SkinnedParts parts;
    private readonly ZombieKind kind;
    private readonly ZombieBuild build;
    private readonly ZombieLook look;
    private readonly int number;
    private readonly Color skin;

    // The size of small details: 1 on a plain zombie, larger on big builds.
    private readonly float unit;

    // Thickness of arms and legs.
    private readonly float limb;

    // The torso: its width, depth and length from the waist, bent forward by the stoop.
    private readonly float width;
    private readonly float depth;
    private readonly float length;
    /// <summary>
    /// Needed twice for a torso box: OnTorso turns its centre, and the box takes this as its own
    /// rotation. Without the second it would stand upright on a bent chest. Beams need none, as
    /// both their ends come from bent points.
    /// </summary>
    private readonly Quaternion stoop;
    /// <summary>
    /// Half a head above the head bone, in model space; face, headwear and head gear are measured
    /// from here.
    /// </summary>
    private readonly Vector3 headCenter;
    private readonly float head;

    /// <summary>
    /// The order matters: look and unit come from kind and build, and the part list needs unit for
    /// its threshold.
    /// </summary>
    private ZombieFigure(ZombieName name, int number, float detail)
    {
        kind = name.kind;
        build = kind.build;
        look = ZombieLook.For(kind, number);
        this.number = number;
        skin = ZombiePalette.Skin(name.tier);
        // Phantoms keep their tier's hue but paler. This comes before any shape is added, so bare
        // skin everywhere matches.
        if (kind == ZombieKind.phantom)
        {
            skin = ZombiePalette.Pale(skin, 0.55f);
        }
        // A build with limb 0.12 gives 1 and one with 0.18 gives 1.5. It uses the build's limb and
        // not the girth, so a stout look does not thicken belts and buckles.
        unit = build.limb / 0.12f;
        // Turns the share into model space: a share of 0.07 on a figure of unit 1.5 makes the
        // threshold 0.105.
        parts = new SkinnedParts(detail * unit);
        // Limbs take half of the girth's change: at girth 1.4 the torso is 1.4 times as wide but
        // the limbs 1.2 times as thick.
        limb = build.limb * (0.5f + 0.5f * look.girth);
        width = build.torsoWidth * look.girth;
        depth = build.torsoDepth * look.girth;
        // Measured along the bent spine, not straight up: a rise of 0.4 with a lean of 0.3 gives
        // 0.5. This way the top of the stooped torso meets the shoulders.
        length = new Vector2(build.shoulderHeight - build.waistHeight, build.lean).Length();
        // A positive turn about x tips the top towards +z, so the figure bends forward.
        stoop = Quaternion.CreateFromAxisAngle(Vector3.UnitX, build.Stoop);
        head = build.headSize;
        headCenter = ZombieRig.RestPosition(build, ZombieRig.Head) + new Vector3(0f, head * 0.5f, 0f);
    }

    /// <summary>
    /// The skinned mesh of model <paramref name="number"/> of <paramref name="name"/>, bound to the kind's rig, with
    /// its distant model for where it is drawn small.
    /// </summary>
    public static Mesh Build(ZombieName name, int number, string meshName)
    {
        // A threshold of 0 keeps the thin parts in the near model.
        var mesh = Build(new ZombieFigure(name, number, 0f), meshName);
        // Built from the same name and number, so that colours and clothes agree when the drawing
        // switches between the two.
        mesh.SetDistant(Build(new ZombieFigure(name, number, DistantDetail), meshName + "Distant"));
        return mesh;
    }

    private static Mesh Build(ZombieFigure figure, string meshName)
    {
        figure.AddLegs();
        figure.AddPelvis();
        figure.AddTorso();
        figure.AddArm(-1f);
        figure.AddArm(1f);
        figure.AddHead();
        figure.AddHeadwear();
        // A kind without gear has null here and gets the plain body. The delegate receives the
        // figure, which is how the gear methods reach its measurements and part list.
        figure.kind.gear?.Invoke(figure);
        // The bind poses must come from the build that placed the shapes; with another kind's, the
        // mesh would be distorted even at rest.
        return figure.parts.Build(meshName, ZombieRig.BindPoses(figure.build));
    }

    /// <summary>A point in the torso's frame: across, up along the bent spine from the waist, and out of its front.</summary>
    private Vector3 OnTorso(float x, float along, float front) =>
        ZombieRig.RestPosition(build, ZombieRig.Spine) + Vector3.Transform(new Vector3(x, along, front), stoop);

    /// <summary>
    /// The arm bone's rest position. A negative side means left, at -x, here and in the two bone
    /// lookups.
    /// </summary>
    private Vector3 Shoulder(float side) => ZombieRig.RestPosition(build, side < 0f ? ZombieRig.LeftArm : ZombieRig.RightArm);

    private static int ArmBone(float side) => side < 0f ? ZombieRig.LeftArm : ZombieRig.RightArm;

    private static int LegBone(float side) => side < 0f ? ZombieRig.LeftLeg : ZombieRig.RightLeg;

    /// <summary>
    /// Widens the fist in AddArm by 1.45 across and in depth; its height stays the same.
    /// </summary>
    private bool BigFists => kind == ZombieKind.tank || kind == ZombieKind.rangedTank || kind == ZombieKind.giant;

    /// <summary>
    /// Thigh, shin and shoe share one bone, so the leg swings from the hip and the knee does not
    /// bend.
    /// </summary>
    private void AddLegs()
    {
        float hip = build.hipHeight;
        // Half the hip height; the armour's knee pads and the cloak's hem rely on the same half.
        float knee = hip * 0.5f;
        float sole = 0.09f * unit;
        for (float side = -1f; side <= 1f; side += 2f)
        {
            int bone = LegBone(side);
            float x = side * build.hipWidth;
            // Shorts bare both shins, torn trousers just the right one.
            bool bareShin = look.shorts || (look.tornTrousers && side > 0f);
            // Runs from 0.01 unit below the knee to 0.05 above the hip, while the shin reaches
            // 0.02 above the knee. The overlap hides the joint.
            parts.Box(bone, new Vector3(x, (hip + 0.04f * unit + knee) * 0.5f, 0f), new Vector3(limb * 1.3f, hip - knee + 0.06f * unit, limb * 1.35f), look.trousers);
            parts.Box(bone, new Vector3(x, (knee + sole) * 0.5f, 0f), new Vector3(limb * 1.15f, knee - sole + 0.04f * unit, limb * 1.2f), bareShin ? skin : look.trousers);
            if (bareShin && !look.shorts)
            {
                // The torn leg's ragged hem.
                parts.Box(bone, new Vector3(x, knee, 0f), new Vector3(limb * 1.4f, 0.06f * unit, limb * 1.45f), ZombiePalette.Shade(look.trousers, 0.2f));
            }
            // Wrapped on the left shin when shorts bare it; torn trousers leave that shin covered,
            // so they get no bandage.
            if (look.legBandage && look.shorts && side < 0f)
            {
                parts.Box(bone, new Vector3(x, knee * 0.65f, 0f), new Vector3(limb * 1.25f, 0.07f * unit, limb * 1.3f), ZombiePalette.bandage);
            }
            // Moved forward so that the toes reach 1.5 limbs ahead and the heel 0.8 behind.
            parts.Box(bone, new Vector3(x, sole * 0.5f, limb * 0.35f), new Vector3(limb * 1.35f, sole, limb * 2.3f), look.shoes);
        }
    }

    private void AddPelvis()
    {
        float hip = build.hipHeight;
        float waist = build.waistHeight;
        // The extra 0.16 unit carries the box 0.08 past both hip and waist, closing the gaps to
        // legs and torso.
        parts.Box(ZombieRig.Hips, new Vector3(0f, (hip + waist) * 0.5f, 0f), new Vector3(width * 0.94f, waist - hip + 0.16f * unit, depth * 0.96f), look.trousers);
        // Giants are belted whatever their look says, with a buckle of bone.
        if (look.belt || kind == ZombieKind.giant)
        {
            parts.Box(ZombieRig.Hips, new Vector3(0f, waist, 0f), new Vector3(width * 0.97f, 0.06f * unit, depth), ZombiePalette.leather);
            var buckle = kind == ZombieKind.giant ? ZombiePalette.bone : ZombiePalette.metal;
            parts.Box(ZombieRig.Hips, new Vector3(0f, waist, depth * 0.5f + 0.01f * unit), new Vector3(0.09f * unit, 0.07f * unit, 0.03f * unit), buckle);
        }
    }

    private void AddTorso()
    {
        var body = look.upper == ZombieClothes.Shirtless ? skin : look.shirt;
        var center = OnTorso(0f, length * 0.5f, 0f);
        // Extends 0.05 unit past each end of the spine, so the lower end sinks into the pelvis.
        var size = new Vector3(width, length + 0.1f * unit, depth);
        float front = depth * 0.5f + 0.012f * unit;
        switch (look.upper)
        {
            case ZombieClothes.Jacket:
                // An open jacket over the shirt: a strip of shirt shows down the front.
                parts.Box(ZombieRig.Spine, center, size * new Vector3(1.04f, 1f, 1.06f), look.jacket, stoop);
                // The jacket is 1.06 of the depth, so its front lies at 0.53; a strip centred
                // there stands out by half its thickness, 0.01 unit.
                parts.Box(ZombieRig.Spine, OnTorso(0f, length * 0.5f, depth * 0.53f), new Vector3(width * 0.24f, length, 0.02f * unit), look.shirt, stoop);
                break;
            case ZombieClothes.Shirtless:
                parts.Box(ZombieRig.Spine, center, size, body, stoop);
                for (int rib = 0; rib < 3; rib++)
                {
                    // The ribs lie at 0.45, 0.57 and 0.69 of the torso's length.
                    parts.Box(ZombieRig.Spine, OnTorso(0f, length * (0.45f + 0.12f * rib), depth * 0.5f), new Vector3(width * 0.55f, 0.025f * unit, 0.02f * unit), ZombiePalette.Shade(skin, 0.3f), stoop);
                }
                break;
            // Takes the T-shirt, long sleeve, torn sleeve and tank top. A T-shirt gets a stripe in
            // the jacket colour and a torn one a hole showing skin; the other two stay plain.
            default:
                parts.Box(ZombieRig.Spine, center, size, body, stoop);
                if (look.upper == ZombieClothes.TShirt)
                {
                    parts.Box(ZombieRig.Spine, OnTorso(0f, length * 0.55f, 0f), new Vector3(width * 1.02f, 0.07f * unit, depth * 1.04f), look.jacket, stoop);
                }
                else if (look.upper == ZombieClothes.TornSleeve)
                {
                    parts.Box(ZombieRig.Spine, OnTorso(width * 0.2f, length * 0.4f, depth * 0.5f), new Vector3(0.13f * unit, 0.11f * unit, 0.02f * unit), skin, stoop);
                }
                break;
        }
        // A tie needs a collar, so bare chests and tank tops go without even when the look asks
        // for one.
        if (look.tie && look.upper != ZombieClothes.Shirtless && look.upper != ZombieClothes.TankTop)
        {
            parts.Box(ZombieRig.Spine, OnTorso(0f, length * 0.68f, front), new Vector3(0.07f * unit, length * 0.45f, 0.02f * unit), look.accent, stoop);
        }
        // The neck joins the top of the torso to the head, wherever a hunch has put it.
        parts.Beam(ZombieRig.Spine, OnTorso(0f, length * 0.9f, 0f), ZombieRig.RestPosition(build, ZombieRig.Head) + new Vector3(0f, head * 0.15f, 0f), limb * 1.2f, limb * 1.2f, skin);
    }

    private void AddArm(float side)
    {
        int bone = ArmBone(side);
        var shoulder = Shoulder(side);
        float arm = build.armLength;
        // At rest the arm hangs straight down from the shoulder. The elbow just divides the sleeve
        // colours, as the whole arm is on one bone.
        var elbow = shoulder - new Vector3(0f, arm * 0.5f, 0f);
        var wrist = shoulder - new Vector3(0f, arm * 0.86f, 0f);
        var (upper, fore) = SleeveColours(side);
        // Begins half a limb above the joint, so the shoulder stays filled when the arm swings.
        parts.Beam(bone, shoulder + new Vector3(0f, limb * 0.5f, 0f), elbow, limb * 1.15f, limb * 1.15f, upper);
        parts.Beam(bone, elbow, wrist, limb, limb, fore);
        if (look.upper == ZombieClothes.TornSleeve && side > 0f)
        {
            // The stump of the torn sleeve covers the top 0.16 of the right arm; SleeveColours
            // leaves the rest of that arm bare.
            parts.Box(bone, shoulder - new Vector3(0f, arm * 0.08f, 0f), new Vector3(limb * 1.35f, arm * 0.16f, limb * 1.35f), look.shirt);
        }
        if (look.armBandage && side < 0f)
        {
            parts.Box(bone, wrist + new Vector3(0f, arm * 0.1f, 0f), new Vector3(limb * 1.12f, 0.07f * unit, limb * 1.12f), ZombiePalette.bandage);
        }
        float fist = BigFists ? 1.45f : 1f;
        // Spans 0.85 to 1.01 of the arm's length, so it swallows the wrist at 0.86.
        parts.Box(bone, shoulder - new Vector3(0f, arm * 0.93f, 0f), new Vector3(limb * 1.1f * fist, arm * 0.16f, limb * 1.15f * fist), skin);
    }

    /// <summary>
    /// Colours for the upper arm and forearm. Tank tops and bare chests fall to the last case, all
    /// skin; a torn sleeve is whole on the left.
    /// </summary>
    private (Color upper, Color fore) SleeveColours(float side) => look.upper switch
    {
        ZombieClothes.TShirt => (look.shirt, skin),
        ZombieClothes.LongSleeve => (look.shirt, look.shirt),
        ZombieClothes.TornSleeve => side < 0f ? (look.shirt, look.shirt) : (skin, skin),
        ZombieClothes.Jacket => (look.jacket, look.jacket),
        _ => (skin, skin),
    };

    private void AddHead()
    {
        int bone = ZombieRig.Head;
        var c = headCenter;
        float h = head;
        bool glowing = kind == ZombieKind.phantom;
        bool evil = kind == ZombieKind.evil;
        parts.Ball(bone, c, new Vector3(h * 0.92f, h, h * 0.95f), skin, rings: 5);
        parts.Box(bone, c + new Vector3(0f, -h * 0.3f, h * 0.1f), new Vector3(h * 0.62f, h * 0.28f, h * 0.62f), ZombiePalette.Shade(skin, 0.12f));
        // The jaw's front lies at 0.41 of a head, so the mouth is half sunk in it and half proud.
        parts.Box(bone, c + new Vector3(0f, -h * 0.3f, h * 0.41f), new Vector3(h * 0.42f, h * 0.07f, h * 0.04f), ZombiePalette.mouth);
        // Phantoms have glowing eyes without pupils. The evil kind wears the usual pupil colour as
        // its eye and a dark pupil on it.
        var eye = glowing ? ZombiePalette.glow : evil ? ZombiePalette.pupil : ZombiePalette.eyeWhite;
        var pupil = evil ? ZombiePalette.dark : ZombiePalette.pupil;
        for (float side = -1f; side <= 1f; side += 2f)
        {
            parts.Box(bone, c + new Vector3(side * h * 0.19f, h * 0.06f, h * 0.43f), new Vector3(h * 0.2f, h * 0.15f, h * 0.05f), eye);
            if (!glowing)
            {
                // Its front is at 0.475 of a head against the eye's 0.455, so the pupil is not
                // buried.
                parts.Box(bone, c + new Vector3(side * h * 0.19f, h * 0.05f, h * 0.46f), new Vector3(h * 0.08f, h * 0.08f, h * 0.03f), pupil);
            }
        }
    }

    private void AddHeadwear()
    {
        int bone = ZombieRig.Head;
        var c = headCenter;
        float h = head;
        switch (look.headwear)
        {
            case ZombieHeadwear.Hair:
                // The fringe ends at 0.15 above the head's centre, just over the eyes' top at
                // 0.135; the second box covers the back of the skull.
                parts.Box(bone, c + new Vector3(0f, h * 0.33f, -h * 0.05f), new Vector3(h * 0.96f, h * 0.36f, h * 0.9f), look.hair);
                parts.Box(bone, c + new Vector3(0f, h * 0.05f, -h * 0.33f), new Vector3(h * 0.9f, h * 0.5f, h * 0.3f), look.hair);
                break;
            case ZombieHeadwear.Cap:
                // Caps and beanies borrow the look's jacket colour even when no jacket is worn.
                parts.Ball(bone, c + new Vector3(0f, h * 0.3f, 0f), new Vector3(h, h * 0.5f, h), look.jacket);
                parts.Box(bone, c + new Vector3(0f, h * 0.16f, h * 0.5f), new Vector3(h * 0.75f, h * 0.05f, h * 0.4f), ZombiePalette.Shade(look.jacket, 0.2f));
                break;
            case ZombieHeadwear.Helmet:
                parts.Ball(bone, c + new Vector3(0f, h * 0.28f, 0f), new Vector3(h * 1.1f, h * 0.62f, h * 1.1f), ZombiePalette.army);
                parts.Tube(bone, c + new Vector3(0f, h * 0.16f, 0f), new Vector3(h * 1.16f, h * 0.05f, h * 1.16f), ZombiePalette.Shade(ZombiePalette.army, 0.25f));
                break;
            case ZombieHeadwear.HardHat:
                parts.Ball(bone, c + new Vector3(0f, h * 0.3f, 0f), new Vector3(h * 1.04f, h * 0.6f, h * 1.04f), ZombiePalette.hardHat);
                parts.Tube(bone, c + new Vector3(0f, h * 0.17f, 0f), new Vector3(h * 1.25f, h * 0.04f, h * 1.25f), ZombiePalette.hardHat);
                parts.Box(bone, c + new Vector3(0f, h * 0.58f, 0f), new Vector3(h * 0.12f, h * 0.08f, h * 0.9f), ZombiePalette.Shade(ZombiePalette.hardHat, 0.2f));
                break;
            case ZombieHeadwear.Beanie:
                parts.Ball(bone, c + new Vector3(0f, h * 0.3f, 0f), new Vector3(h * 1.02f, h * 0.65f, h * 1.02f), look.jacket);
                parts.Tube(bone, c + new Vector3(0f, h * 0.2f, 0f), new Vector3(h * 1.04f, h * 0.12f, h * 1.04f), ZombiePalette.Shade(look.jacket, 0.25f));
                break;
            case ZombieHeadwear.Bandage:
                // Tilted by about 10 degrees, with the knot below on the raised right side.
                parts.Tube(bone, c + new Vector3(0f, h * 0.22f, 0f), new Vector3(h, h * 0.13f, h), ZombiePalette.bandage, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.18f));
                parts.Box(bone, c + new Vector3(h * 0.5f, h * 0.28f, -h * 0.1f), new Vector3(h * 0.1f, h * 0.14f, h * 0.12f), ZombiePalette.bandage);
                break;
            case ZombieHeadwear.Mohawk:
                for (int tuft = -1; tuft <= 1; tuft++)
                {
                    // Tufts 0.22 deep at a spacing of 0.2 overlap into one crest, with the middle
                    // one 0.05 higher.
                    parts.Box(bone, c + new Vector3(0f, h * (tuft == 0 ? 0.52f : 0.47f), h * 0.2f * tuft), new Vector3(h * 0.12f, h * 0.24f, h * 0.22f), look.hair);
                }
                break;
            default:
                // Bald, with the stitches of an old wound.
                parts.Box(bone, c + new Vector3(0f, h * 0.49f, 0f), new Vector3(h * 0.05f, h * 0.03f, h * 0.4f), ZombiePalette.dark);
                parts.Box(bone, c + new Vector3(0f, h * 0.49f, 0f), new Vector3(h * 0.22f, h * 0.03f, h * 0.04f), ZombiePalette.dark);
                break;
        }
    }
}
