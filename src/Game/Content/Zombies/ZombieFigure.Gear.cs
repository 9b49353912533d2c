/*
 * Adds the gear that sets one kind of zombie apart, as extra shapes in the figure's shared part
 * list. The figure's private Build invokes the kind's gear delegate after body, head and headwear,
 * so these methods work over a finished body and read the measurements its constructor fixed.
 * Sizes come from the torso, limb, head or unit, which lets the same gear fit a plain build and a
 * giant one. The bone passed with a shape decides what it moves with: chest and back gear follows
 * the spine, claws and shoulder pieces the arm, face pieces the head.
 */
using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

// The gear that tells the kinds apart at a glance: armour, launchers, bombs, horns, sacs, brains and cloaks. Each kind
// names its own in its row.
internal sealed partial class ZombieFigure
{
    /// <summary>
    /// Indexed by model number through Pick, so the full and the distant mesh of one model ask for
    /// the same colour.
    /// </summary>
    private static readonly Color[] barrels = [new(0.85f, 0.15f, 0.1f), new(0.15f, 0.15f, 0.18f), new(0.3f, 0.5f, 0.2f)];
    private static readonly Color[] venoms = [new(0.65f, 0.95f, 0.2f), new(0.7f, 0.3f, 0.9f)];

    // The ranged tank wears the tank's armour under its launcher.
    internal void AddArmourAndLauncher()
    {
        AddArmour();
        AddLauncher();
    }

    internal void AddArmour()
    {
        var plate = look.accent;
        // The plate's centre is 0.02 unit out and its half thickness 0.03, so its back sinks 0.01
        // unit into the chest and no gap shows. The stoop tilts it with the torso.
        parts.Box(ZombieRig.Spine, OnTorso(0f, length * 0.6f, depth * 0.5f + 0.02f * unit), new Vector3(width * 0.8f, length * 0.6f, 0.06f * unit), plate, stoop);
        // Stepping by 2 from -1 visits just -1 and 1, the left and the right side.
        for (float side = -1f; side <= 1f; side += 2f)
        {
            var shoulder = Shoulder(side);
            // Bound to the arm bone, so the pad swings with the arm instead of staying on the
            // chest.
            parts.Box(ArmBone(side), shoulder + new Vector3(side * limb * 0.15f, limb * 0.5f, 0f), new Vector3(limb * 1.5f, limb * 0.8f, limb * 1.6f), ZombiePalette.Shade(plate, 0.15f));
            // Half the hip height is where AddLegs puts the knee; the pad must move if the knee
            // does.
            parts.Box(LegBone(side), new Vector3(side * build.hipWidth, build.hipHeight * 0.5f, limb * 0.7f), new Vector3(limb * 1.3f, limb, 0.06f * unit), plate);
        }
    }

    // A rocket tube on the left shoulder, pointing ahead, and an ammunition belt across the chest.
    private void AddLauncher()
    {
        // A tube's length runs along y; a quarter turn about x carries +y to +z, the way the model
        // faces.
        var forward = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        // Starts at the left shoulder and moves inward, since left is -x. The launcher hangs on
        // the spine, so a swinging left arm does not turn it.
        var mount = Shoulder(-1f) + new Vector3(build.shoulderWidth * 0.2f, limb * 1.3f, 0f);
        parts.Box(ZombieRig.Spine, mount - new Vector3(0f, 0.12f * unit, 0f), new Vector3(0.2f * unit, 0.12f * unit, 0.3f * unit), ZombiePalette.dark);
        parts.Tube(ZombieRig.Spine, mount, new Vector3(0.22f * unit, 0.8f * unit, 0.22f * unit), ZombiePalette.army, forward);
        // The rim sits 0.4 unit ahead, half the tube's 0.8, and so rings its front end; at 0.24
        // against 0.22 it stands slightly proud.
        parts.Tube(ZombieRig.Spine, mount + new Vector3(0f, 0f, 0.4f * unit), new Vector3(0.24f * unit, 0.06f * unit, 0.24f * unit), ZombiePalette.dark, forward);
        float front = depth * 0.5f + 0.03f * unit;
        parts.Beam(ZombieRig.Spine, OnTorso(-width * 0.45f, length * 0.95f, front), OnTorso(width * 0.45f, length * 0.1f, front), 0.09f * unit, 0.03f * unit, ZombiePalette.leather);
    }

    // A barrel on the back and dynamite strapped to the chest; the lit fuse sparks on the barrel.
    internal void AddBombs()
    {
        var barrel = ZombiePalette.Pick(barrels, (uint)number);
        // The 0.17 is half the barrel's width of 0.34, so the barrel just touches the back. Change
        // both together, and the same offset in the fuse below.
        var back = OnTorso(0f, length * 0.55f, -(depth * 0.5f + 0.17f * unit));
        parts.Tube(ZombieRig.Spine, back, new Vector3(0.34f * unit, 0.55f * unit, 0.34f * unit), barrel, stoop);
        parts.Tube(ZombieRig.Spine, back, new Vector3(0.37f * unit, 0.05f * unit, 0.37f * unit), ZombiePalette.dark, stoop);
        // The barrel ends 0.275 unit above its centre and the fuse spans 0.27 to 0.37, so its foot
        // is sunk in the lid.
        parts.Box(ZombieRig.Spine, OnTorso(0f, length * 0.55f + 0.32f * unit, -(depth * 0.5f + 0.17f * unit)), new Vector3(0.03f * unit, 0.1f * unit, 0.03f * unit), ZombiePalette.fuse, stoop);
        for (int stick = -1; stick <= 1; stick++)
        {
            // Sticks 0.07 wide at a spacing of 0.1 leave gaps of 0.03 unit between them.
            parts.Tube(ZombieRig.Spine, OnTorso(stick * 0.1f * unit, length * 0.45f, depth * 0.5f + 0.04f * unit), new Vector3(0.07f * unit, 0.3f * unit, 0.07f * unit), ZombiePalette.dynamite, stoop);
        }
        // Wider and deeper than the torso, so the strap shows all the way round it.
        parts.Box(ZombieRig.Spine, OnTorso(0f, length * 0.45f, 0f), new Vector3(width * 1.03f, 0.05f * unit, depth * 1.08f), ZombiePalette.leather, stoop);
    }

    /// <summary>
    /// The beard takes the hair colour whatever the headwear is, so a bald or helmeted head has one
    /// too. Its lower box reaches 0.72 of a head below the centre, past the chin at 0.5.
    /// </summary>
    internal void AddBeard()
    {
        var c = headCenter;
        float h = head;
        parts.Box(ZombieRig.Head, c + new Vector3(0f, -h * 0.32f, h * 0.3f), new Vector3(h * 0.7f, h * 0.5f, h * 0.3f), look.hair);
        parts.Box(ZombieRig.Head, c + new Vector3(0f, -h * 0.62f, h * 0.32f), new Vector3(h * 0.4f, h * 0.2f, h * 0.22f), look.hair);
        parts.Box(ZombieRig.Head, c + new Vector3(0f, -h * 0.05f, h * 0.5f), new Vector3(h * 0.14f, h * 0.18f, h * 0.14f), ZombiePalette.Shade(skin, 0.1f));
        if (look.headwear is ZombieHeadwear.HardHat or ZombieHeadwear.Helmet)
        {
            // Sits on the front of a hard shell; other headwear gets none.
            parts.Box(ZombieRig.Head, c + new Vector3(0f, h * 0.38f, h * 0.5f), new Vector3(h * 0.16f, h * 0.12f, h * 0.08f), ZombiePalette.fuse);
        }
    }

    // The brain swells out of the skull; glasses and a lab coat finish the look.
    internal void AddBrain()
    {
        var c = headCenter;
        float h = head;
        // Reaches 0.2 + 0.36 = 0.56 of a head above the centre while the skull ends at 0.5, so the
        // brain breaks through the top.
        parts.Ball(ZombieRig.Head, c + new Vector3(0f, h * 0.2f, -h * 0.02f), new Vector3(h * 0.98f, h * 0.72f, h), ZombiePalette.brain, rings: 5);
        parts.Box(ZombieRig.Head, c + new Vector3(0f, h * 0.55f, 0f), new Vector3(h * 0.04f, h * 0.06f, h * 0.8f), ZombiePalette.Shade(ZombiePalette.brain, 0.25f));
        for (float side = -1f; side <= 1f; side += 2f)
        {
            // The lens front lies at 0.49 of a head, ahead of the pupil's 0.475, and its width of
            // 0.24 covers the eye's 0.2.
            parts.Box(ZombieRig.Head, c + new Vector3(side * h * 0.19f, h * 0.06f, h * 0.48f), new Vector3(h * 0.24f, h * 0.2f, h * 0.02f), ZombiePalette.lens);
        }
        // The lenses leave a gap of 0.14 between them; the bridge is 0.16 and overlaps both by
        // 0.01.
        parts.Box(ZombieRig.Head, c + new Vector3(0f, h * 0.08f, h * 0.48f), new Vector3(h * 0.16f, h * 0.03f, h * 0.03f), ZombiePalette.dark);
        // Coat tails below the waist.
        parts.Box(ZombieRig.Hips, new Vector3(0f, build.hipHeight - 0.05f * unit, -depth * 0.2f), new Vector3(width * 1.02f, 0.3f * unit, depth * 0.7f), look.shirt);
    }

    internal void AddHornsAndClaws()
    {
        var c = headCenter;
        float h = head;
        for (float side = -1f; side <= 1f; side += 2f)
        {
            parts.Beam(ZombieRig.Head, c + new Vector3(side * h * 0.25f, h * 0.35f, 0f), c + new Vector3(side * h * 0.48f, h * 0.85f, -h * 0.08f), h * 0.12f, h * 0.12f, ZombiePalette.bone);
            var shoulder = Shoulder(side);
            int bone = ArmBone(side);
            parts.Beam(bone, shoulder + new Vector3(side * limb * 0.3f, limb * 0.4f, 0f), shoulder + new Vector3(side * limb * 0.9f, limb * 1.4f, 0f), 0.06f * unit, 0.06f * unit, ZombiePalette.bone);
            float arm = build.armLength;
            for (int claw = -1; claw <= 1; claw++)
            {
                // The fist ends at 1.01 arm lengths, so a claw starting at 0.98 is rooted inside
                // it and reaches out to 1.2, spreading and bending forward.
                var from = shoulder + new Vector3(claw * limb * 0.35f, -arm * 0.98f, limb * 0.2f);
                var to = shoulder + new Vector3(claw * limb * 0.45f, -arm * 1.2f, limb * 0.5f);
                parts.Beam(bone, from, to, 0.035f * unit, 0.035f * unit, ZombiePalette.bone);
            }
        }
    }

    internal void AddSacs()
    {
        var sac = ZombiePalette.Pick(venoms, (uint)number);
        // The sacs' places follow the torso's width and depth, but their sizes follow unit, so a
        // stout look moves them apart without swelling them.
        parts.Ball(ZombieRig.Spine, OnTorso(-width * 0.2f, length * 0.75f, -depth * 0.45f), new Vector3(0.28f, 0.26f, 0.26f) * unit, sac);
        parts.Ball(ZombieRig.Spine, OnTorso(width * 0.22f, length * 0.6f, -depth * 0.48f), new Vector3(0.24f, 0.22f, 0.22f) * unit, sac);
        parts.Ball(ZombieRig.Spine, OnTorso(0f, length * 0.35f, -depth * 0.5f), new Vector3(0.2f, 0.18f, 0.18f) * unit, ZombiePalette.Shade(sac, 0.2f));
        var c = headCenter;
        float h = head;
        parts.Ball(ZombieRig.Head, c + new Vector3(0f, -h * 0.45f, h * 0.1f), new Vector3(h * 0.55f, h * 0.4f, h * 0.5f), sac);
        // A drip whose top, at -0.31, lies within the mouth that AddHead draws around -0.3.
        parts.Box(ZombieRig.Head, c + new Vector3(0f, -h * 0.42f, h * 0.42f), new Vector3(h * 0.08f, h * 0.22f, h * 0.05f), sac);
    }

    internal void AddGiantGear()
    {
        float arm = build.armLength;
        for (float side = -1f; side <= 1f; side += 2f)
        {
            var shoulder = Shoulder(side);
            int bone = ArmBone(side);
            parts.Beam(bone, shoulder + new Vector3(side * limb * 0.2f, limb * 0.4f, 0f), shoulder + new Vector3(side * limb * 0.7f, limb * 1.3f, 0f), 0.07f * unit, 0.07f * unit, ZombiePalette.bone);
            parts.Box(bone, shoulder - new Vector3(0f, arm * 0.72f, 0f), new Vector3(limb * 1.25f, arm * 0.2f, limb * 1.25f), ZombiePalette.leather);
        }
        // A loincloth hangs over the leather shorts.
        parts.Box(ZombieRig.Hips, new Vector3(0f, build.hipHeight - 0.15f * unit, depth * 0.5f), new Vector3(width * 0.4f, 0.5f * unit, 0.03f * unit), ZombiePalette.Shade(ZombiePalette.leather, 0.3f));
        // Trophies: a necklace of skulls, and the stitches of old fights across the chest.
        float front = depth * 0.5f + 0.03f * unit;
        for (int skull = -2; skull <= 2; skull++)
        {
            // Despite its name this raises the outer skulls: from left to right they hang at 0.94,
            // 0.90, 0.86, 0.90 and 0.94 of the torso's length, so the middle one is lowest.
            float drop = MathF.Abs(skull) * 0.04f;
            parts.Ball(ZombieRig.Spine, OnTorso(skull * width * 0.14f, length * (0.86f + drop), front), new Vector3(0.11f, 0.12f, 0.1f) * unit, ZombiePalette.bone);
        }
        parts.Box(ZombieRig.Spine, OnTorso(-width * 0.15f, length * 0.5f, depth * 0.5f), new Vector3(0.02f * unit, length * 0.35f, 0.02f * unit), ZombiePalette.dark, stoop);
        for (int stitch = -1; stitch <= 1; stitch++)
        {
            // The cross stitches at 0.4, 0.5 and 0.6 stay within the seam, which runs from 0.325
            // to 0.675 of the length.
            parts.Box(ZombieRig.Spine, OnTorso(-width * 0.15f, length * (0.5f + 0.1f * stitch), depth * 0.5f), new Vector3(0.09f * unit, 0.015f * unit, 0.02f * unit), ZombiePalette.dark, stoop);
        }
        // Tusks from the jaw.
        for (float side = -1f; side <= 1f; side += 2f)
        {
            var c = headCenter;
            // The tusks rise and spread from the jaw, ending below the eyes.
            parts.Beam(ZombieRig.Head, c + new Vector3(side * head * 0.18f, -head * 0.32f, head * 0.38f), c + new Vector3(side * head * 0.24f, -head * 0.1f, head * 0.5f), head * 0.07f, head * 0.07f, ZombiePalette.bone);
        }
    }

    // A lightning bolt across the runner's chest.
    internal void AddBolt()
    {
        float front = depth * 0.5f + 0.012f * unit;
        parts.Beam(ZombieRig.Spine, OnTorso(-width * 0.15f, length * 0.85f, front), OnTorso(width * 0.08f, length * 0.5f, front), 0.06f * unit, 0.02f * unit, ZombiePalette.fuse);
        // Starts left of and a little above the first stroke's end, 0.55 against 0.5, which gives
        // the bolt its jag.
        parts.Beam(ZombieRig.Spine, OnTorso(-width * 0.08f, length * 0.55f, front), OnTorso(width * 0.15f, length * 0.15f, front), 0.06f * unit, 0.02f * unit, ZombiePalette.fuse);
    }

    // A ragged cloak from the shoulders to the knees, and for some a hood.
    internal void AddCloak()
    {
        var cloak = ZombiePalette.Shade(look.jacket, 0.55f);
        // The distance from the waist down to the knee.
        float drop = build.waistHeight - build.hipHeight * 0.5f;
        // Centre and height make the cloth span from -drop to length along the spine. With length
        // 0.6 and drop 0.7 the centre is -0.05 and the height 1.3, so it runs from -0.7 to 0.6. As
        // it shares the stoop, a hunched figure's hem stands out behind the legs.
        parts.Box(ZombieRig.Spine, OnTorso(0f, (length - drop) * 0.5f, -(depth * 0.5f + 0.03f * unit)), new Vector3(width * 1.35f, length + drop, 0.04f * unit), cloak, stoop);
        parts.Box(ZombieRig.Spine, OnTorso(-width * 0.3f, -drop - 0.04f * unit, -(depth * 0.5f + 0.03f * unit)), new Vector3(width * 0.3f, 0.1f, 0.04f * unit), cloak, stoop);
        // What follows is the hood alone; pieces meant for every cloak belong above this return.
        if (!look.hood)
        {
            return;
        }
        var c = headCenter;
        float h = head;
        parts.Box(ZombieRig.Head, c + new Vector3(0f, h * 0.52f, -h * 0.05f), new Vector3(h * 1.12f, h * 0.14f, h * 1.05f), cloak);
        parts.Box(ZombieRig.Head, c + new Vector3(0f, h * 0.05f, -h * 0.5f), new Vector3(h * 1.12f, h * 1.05f, h * 0.14f), cloak);
        for (float side = -1f; side <= 1f; side += 2f)
        {
            // The inner face is at 0.47 of a head, just outside the skull's 0.46. Top, back and
            // two sides leave the face open.
            parts.Box(ZombieRig.Head, c + new Vector3(side * h * 0.53f, h * 0.05f, -h * 0.05f), new Vector3(h * 0.12f, h * 1.05f, h), cloak);
        }
    }
}
