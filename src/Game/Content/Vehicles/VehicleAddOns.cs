/*
 * Adds the geometry of a vehicle's extras to a mesh builder owned by the caller. Add tests the
 * design's flags one after another and places each part from the frame's measurements, through a
 * helper or directly with ModelParts. Tracks and exhaust points are separate entry points, which
 * Add does not call. Positions share one space: +Z is the front, the rear is at minus half the
 * length, and the tracks stand on y = 0. Paired parts come from loops where side is -1, then 1,
 * and the jet positions are shared by the drawn nozzles and the exhaust points.
 */
using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

// The add-on parts of a vehicle model: what its design's extras ask for, placed by its frame.
internal static class VehicleAddOns
{
    /// <summary>
    /// A cone's tip lies along +Y before it is turned. A quarter turn about X carries it to +Z, and
    /// the opposite turn to -Z; unlike a cylinder, a cone shows the difference, so both are needed.
    /// </summary>
    private static readonly Quaternion pointForward = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    private static readonly Quaternion pointBack = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);

    /// <summary>
    /// The flags are tested independently, so a design may combine extras, and one with none adds
    /// nothing.
    /// </summary>
    public static void Add(MeshBuilder b, VehicleFrame f)
    {
        var d = f.Design;
        // ChromeTrim adds no part of its own here; it only changes the metal of the bull bar.
        var metal = d.Has(VehicleExtras.ChromeTrim) ? Palette.chrome : Palette.charcoal;
        if (d.Has(VehicleExtras.Bed))
        {
            AddBed(b, f);
        }
        if (d.Has(VehicleExtras.CargoBox))
        {
            AddCargoBox(b, f);
        }
        if (d.Has(VehicleExtras.Cage))
        {
            AddCage(b, f);
        }
        if (d.Has(VehicleExtras.Spoiler))
        {
            AddSpoiler(b, f);
        }
        if (d.Has(VehicleExtras.RoofRack))
        {
            AddRoofRack(b, f);
        }
        if (d.Has(VehicleExtras.BullBar))
        {
            AddBullBar(b, f, metal);
        }
        if (d.Has(VehicleExtras.Ram))
        {
            AddRam(b, f);
        }
        if (d.Has(VehicleExtras.Plating))
        {
            AddPlating(b, f);
        }
        if (d.Has(VehicleExtras.LightBar))
        {
            AddLightBar(b, f);
        }
        if (d.Has(VehicleExtras.Beacon))
        {
            // The centre is half the 0.09 height above RoofTop, so the beacon stands on the roof,
            // and its 0.06 radius brings its front edge level with RoofFront.
            ModelParts.Cylinder(b, new Vector3(f.RoofWidth * 0.3f, f.RoofTop + 0.045f, f.RoofFront - 0.06f), 0.12f, 0.09f, Quaternion.Identity, Palette.orange, 8);
        }
        if (d.Has(VehicleExtras.Ladder))
        {
            AddLadder(b, f);
        }
        if (d.Has(VehicleExtras.Stacks))
        {
            AddStacks(b, f);
        }
        if (d.Has(VehicleExtras.Scoop))
        {
            float hoodZ = (f.CabinFront + f.HoodEdge) * 0.5f;
            // Stands on the hood midway between the cabin and the hood's edge. Drawing in the back
            // of the top face by 45% keeps the front upright and slopes the rear.
            ModelParts.Block(b, new Vector3(0f, f.BodyTop + 0.05f, hoodZ), new Vector3(f.Width * 0.3f, 0.1f, f.Length * 0.16f), Palette.chrome,
                insetSide: 0.1f, insetBack: 0.45f);
        }
        if (d.Has(VehicleExtras.Stripe))
        {
            AddStripes(b, f);
        }
        if (d.Has(VehicleExtras.SpareWheel))
        {
            // Half a wheel's width beyond the rear, so the tyre's inner face just touches the
            // body. The hub below is slightly thicker and set 0.01 further back, so that it stands
            // out from the tyre.
            var center = new Vector3(0f, f.Clearance + d.bodyHeight * 0.6f, -f.Length * 0.5f - d.wheelWidth * 0.5f);
            ModelParts.Cylinder(b, center, d.wheelSize * 0.9f, d.wheelWidth, ModelParts.alongZ, Palette.black);
            ModelParts.Cylinder(b, center - new Vector3(0f, 0f, 0.01f), d.wheelSize * 0.5f, d.wheelWidth * 1.04f, ModelParts.alongZ, Palette.steel, 6);
        }
        if (d.Has(VehicleExtras.Crane))
        {
            AddCrane(b, f);
        }
        if (d.Has(VehicleExtras.Spikes))
        {
            AddSpikes(b, f);
        }
        if (d.Has(VehicleExtras.Jets))
        {
            foreach (var jet in Jets(f))
            {
                // The casing is centred ahead of the jet point, so it runs from 0.17 inside the
                // rear of the body to 0.13 beyond it.
                ModelParts.Cylinder(b, jet + new Vector3(0f, 0f, 0.12f), 0.22f, 0.3f, ModelParts.alongZ, Palette.gunmetal, 8);
                ModelParts.Cylinder(b, jet, 0.15f, 0.04f, ModelParts.alongZ, Palette.orange, 8);
            }
        }
        if (d.Has(VehicleExtras.Fins))
        {
            for (int side = -1; side <= 1; side += 2)
            {
                // An insetFront of 0.75 leaves only the rear quarter of the top edge, which gives
                // a fin that sweeps up towards the back.
                ModelParts.Block(b, new Vector3(side * f.Width * 0.38f, f.BodyTop + 0.14f, -f.Length * 0.5f + 0.22f),
                    new Vector3(0.04f, 0.28f, 0.36f), d.trim, insetFront: 0.75f);
            }
        }
        if (d.Has(VehicleExtras.Snorkel))
        {
            float height = d.cabinHeight + 0.12f;
            // This is the middle of the post, not its base: the post starts at BodyTop and ends
            // 0.12 above the cabin's height. The second box caps it and reaches forward as the
            // intake.
            var foot = new Vector3(f.Width * 0.5f - 0.03f, f.BodyTop + height * 0.5f, f.CabinFront - 0.04f);
            ModelParts.Box(b, foot, new Vector3(0.06f, height, 0.06f), Palette.charcoal);
            ModelParts.Box(b, foot + new Vector3(0f, height * 0.5f, 0.03f), new Vector3(0.08f, 0.06f, 0.12f), Palette.charcoal);
        }
    }

    // Tracks in place of wheels: a belt along each side with its road wheels and a mudguard over it.
    public static void AddTracks(MeshBuilder b, VehicleFrame f)
    {
        var d = f.Design;
        float width = 0.3f;
        float height = d.wheelSize;
        float length = f.Length * 0.92f;
        for (int side = -1; side <= 1; side += 2)
        {
            // Puts the belt's outer edge 0.06 beyond the body's side, whatever the body's width.
            float x = side * (f.Width * 0.5f - width * 0.5f + 0.06f);
            // Negative insets push the top face outwards, so the belt is 8% longer at the top than
            // on the ground and its ends lean out.
            ModelParts.Block(b, new Vector3(x, height * 0.5f, 0f), new Vector3(width, height, length), Palette.black, insetFront: -0.04f, insetBack: -0.04f);
            for (int i = 0; i < 4; i++)
            {
                // Spaces the four wheels evenly about the middle, at -0.375, -0.125, 0.125 and
                // 0.375 of the belt's length. The extra width and the 0.01 shift make them stand
                // out on the outer side only.
                float z = -length * 0.375f + length * 0.25f * i;
                ModelParts.Cylinder(b, new Vector3(x + side * 0.01f, height * 0.5f, z), height * 0.7f, width * 1.05f, ModelParts.alongX, Palette.steel, 6);
            }
            ModelParts.Box(b, new Vector3(x, height + 0.025f, 0f), new Vector3(width + 0.04f, 0.05f, length * 1.04f), d.paint);
        }
    }

    // Nitro flames leave the jets where there are any, else one or two exhaust pipes under the rear bumper.
    public static IEnumerable<Vector3> Exhausts(VehicleFrame f)
    {
        if (f.Design.Has(VehicleExtras.Jets))
        {
            return Jets(f);
        }
        float y = f.Clearance + 0.1f;
        float z = -f.Length * 0.5f - 0.06f;
        // A nitro value of 3 or more gives a pair; 2 gives a single point on the +X side. These
        // are positions only, and no pipe is drawn for them here.
        return f.Design.nitro >= 3
            ? [new Vector3(-f.Width * 0.28f, y, z), new Vector3(f.Width * 0.28f, y, z)]
            : [new Vector3(f.Width * 0.28f, y, z)];
    }

    /// <summary>
    /// Used by Add for the nozzles and by Exhausts for the flames, so moving a point here moves
    /// both together.
    /// </summary>
    private static Vector3[] Jets(VehicleFrame f)
    {
        float y = f.BodyTop - 0.08f;
        float z = -f.Length * 0.5f - 0.1f;
        return [new Vector3(-f.Width * 0.22f, y, z), new Vector3(f.Width * 0.22f, y, z)];
    }

    private static void AddBed(MeshBuilder b, VehicleFrame f)
    {
        var d = f.Design;
        float back = -f.Length * 0.5f;
        // The bed fills all the deck from the rear to the cabin, so CabinBack must lie ahead of
        // the rear for the length to be positive.
        float length = f.CabinBack - back;
        float z = back + length * 0.5f;
        float y = f.BodyTop + 0.1f;
        for (int side = -1; side <= 1; side += 2)
        {
            ModelParts.Box(b, new Vector3(side * (f.Width * 0.5f - 0.04f), y, z), new Vector3(0.07f, 0.2f, length), d.paint);
        }
        ModelParts.Box(b, new Vector3(0f, y, back + 0.035f), new Vector3(f.Width - 0.02f, 0.2f, 0.07f), d.trim);
        ModelParts.Box(b, new Vector3(0f, f.BodyTop + 0.01f, z), new Vector3(f.Width - 0.12f, 0.02f, length - 0.08f), Palette.charcoal);
    }

    private static void AddCargoBox(MeshBuilder b, VehicleFrame f)
    {
        var d = f.Design;
        float length = f.CargoFront - f.CargoBack;
        float z = (f.CargoFront + f.CargoBack) * 0.5f;
        float height = f.CargoTop - f.BodyTop;
        ModelParts.Box(b, new Vector3(0f, f.BodyTop + height * 0.5f, z), new Vector3(f.Width * 0.98f, height, length), d.paint);
        // The trim band is 0.02 wider than the box, so it shows 0.01 proud of each side; at the
        // same width its faces would coincide with the box's and flicker.
        ModelParts.Box(b, new Vector3(0f, f.BodyTop + height * 0.45f, z), new Vector3(f.Width * 0.98f + 0.02f, height * 0.22f, length * 0.9f), d.trim);
        ModelParts.Box(b, new Vector3(0f, f.BodyTop + height * 0.5f, f.CargoBack - 0.01f), new Vector3(0.03f, height * 0.9f, 0.02f), Palette.charcoal);
    }

    private static void AddCage(MeshBuilder b, VehicleFrame f)
    {
        var d = f.Design;
        float height = f.RoofY - f.BodyTop;
        float x = f.RoofWidth * 0.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            // Four posts, one at each roof corner, run from BodyTop up to RoofY.
            foreach (float z in (ReadOnlySpan<float>)[f.RoofFront, f.RoofBack])
            {
                ModelParts.Box(b, new Vector3(side * x, f.BodyTop + height * 0.5f, z), new Vector3(0.05f, height, 0.05f), d.trim);
            }
            ModelParts.Box(b, new Vector3(side * f.Width * 0.2f, f.BodyTop + 0.15f, f.RoofBack + 0.12f), new Vector3(f.Width * 0.28f, 0.3f, 0.1f), Palette.charcoal);
        }
    }

    private static void AddSpoiler(MeshBuilder b, VehicleFrame f)
    {
        var d = f.Design;
        float z = -f.Length * 0.5f + 0.14f;
        for (int side = -1; side <= 1; side += 2)
        {
            ModelParts.Box(b, new Vector3(side * f.Width * 0.3f, f.BodyTop + 0.08f, z), new Vector3(0.05f, 0.16f, 0.08f), Palette.charcoal);
        }
        // The struts end 0.16 above the body and the blade's underside is at 0.155, so they
        // overlap slightly and no gap shows.
        ModelParts.Block(b, new Vector3(0f, f.BodyTop + 0.18f, z - 0.02f), new Vector3(f.Width * 0.96f, 0.05f, 0.26f), d.trim, insetFront: 0.3f);
    }

    private static void AddRoofRack(MeshBuilder b, VehicleFrame f)
    {
        float y = f.RoofTop + 0.025f;
        for (int side = -1; side <= 1; side += 2)
        {
            ModelParts.Box(b, new Vector3(side * (f.RoofWidth * 0.5f - 0.02f), y, f.RoofZ), new Vector3(0.04f, 0.05f, f.RoofLength * 0.95f), Palette.charcoal);
            // Here side picks the front or rear crossbar, while in the line above it picks the
            // left or right rail.
            ModelParts.Box(b, new Vector3(0f, y, f.RoofZ + side * f.RoofLength * 0.45f), new Vector3(f.RoofWidth, 0.03f, 0.04f), Palette.charcoal);
        }
    }

    private static void AddBullBar(MeshBuilder b, VehicleFrame f, Color metal)
    {
        var d = f.Design;
        float z = f.Length * 0.5f + 0.12f;
        for (int side = -1; side <= 1; side += 2)
        {
            // The uprights begin at the clearance height and cover 90% of the body's height, so
            // both crossbars, at 85% and 30%, meet them.
            ModelParts.Box(b, new Vector3(side * f.Width * 0.3f, f.Clearance + d.bodyHeight * 0.45f, z), new Vector3(0.05f, d.bodyHeight * 0.9f, 0.05f), metal);
        }
        ModelParts.Box(b, new Vector3(0f, f.Clearance + d.bodyHeight * 0.85f, z), new Vector3(f.Width * 0.7f, 0.05f, 0.05f), metal);
        ModelParts.Box(b, new Vector3(0f, f.Clearance + d.bodyHeight * 0.3f, z), new Vector3(f.Width * 0.8f, 0.05f, 0.05f), metal);
    }

    private static void AddRam(MeshBuilder b, VehicleFrame f)
    {
        var d = f.Design;
        float height = d.bodyHeight * 0.85f;
        // Drawing the top's front edge back by 70% of the depth makes a wedge that slopes back
        // from its lower edge. It starts below the body, at 60% of the clearance, and is a little
        // wider than the vehicle.
        ModelParts.Block(b, new Vector3(0f, f.Clearance * 0.6f + height * 0.5f, f.Length * 0.5f + 0.12f), new Vector3(f.Width * 1.06f, height, 0.22f),
            Palette.gunmetal, insetFront: 0.7f);
    }

    private static void AddPlating(MeshBuilder b, VehicleFrame f)
    {
        var d = f.Design;
        // Gunmetal plates would vanish on gunmetal paint, so that paint gets charcoal ones.
        var plate = d.paint == Palette.gunmetal ? Palette.charcoal : Palette.gunmetal;
        float y = f.Clearance + d.bodyHeight * 0.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = -1; i <= 1; i++)
            {
                // Centres 0.3 of the length apart with plates 0.27 long leave narrow gaps: on a
                // body 4 long, plates of 1.08 and gaps of 0.12.
                ModelParts.Box(b, new Vector3(side * (f.Width * 0.5f + 0.02f), y, i * f.Length * 0.3f), new Vector3(0.04f, d.bodyHeight * 0.7f, f.Length * 0.27f), plate);
            }
        }
        // Mesh guards over the windscreen.
        float glassY = (f.BodyTop + f.RoofY) * 0.5f;
        float glassZ = (f.CabinFront + f.RoofFront) * 0.5f + 0.03f;
        for (int i = -1; i <= 1; i++)
        {
            ModelParts.Box(b, new Vector3(i * f.CabinWidth * 0.25f, glassY, glassZ), new Vector3(0.04f, f.RoofY - f.BodyTop, 0.04f), plate);
        }
    }

    private static void AddLightBar(MeshBuilder b, VehicleFrame f)
    {
        float y = f.RoofTop + 0.035f;
        float z = f.RoofFront - 0.06f;
        // Each colour takes 35% of the roof's width and is centred half of that from the middle,
        // so red and blue meet at x = 0.
        float half = f.RoofWidth * 0.35f;
        ModelParts.Box(b, new Vector3(-half * 0.5f, y, z), new Vector3(half, 0.07f, 0.12f), Palette.red);
        ModelParts.Box(b, new Vector3(half * 0.5f, y, z), new Vector3(half, 0.07f, 0.12f), Palette.blue);
    }

    private static void AddLadder(MeshBuilder b, VehicleFrame f)
    {
        // The ladder is longer than the cargo space, and the shift back puts the excess at the
        // rear. With a space 2 long it is 2.2: its front stops 0.01 short of the box's front and
        // its back overhangs by 0.21.
        float length = (f.CargoFront - f.CargoBack) * 1.1f;
        float z = (f.CargoFront + f.CargoBack) * 0.5f - length * 0.05f;
        float y = f.CargoTop + 0.06f;
        for (int side = -1; side <= 1; side += 2)
        {
            ModelParts.Box(b, new Vector3(side * 0.18f, y, z), new Vector3(0.05f, 0.05f, length), Palette.chrome);
        }
        for (int i = 0; i < 6; i++)
        {
            // Six rungs in steps of 0.18 run from -0.45 to 0.45 of the length, so they are centred
            // and stop short of the rails' ends.
            ModelParts.Box(b, new Vector3(0f, y, z - length * 0.45f + length * 0.18f * i), new Vector3(0.36f, 0.03f, 0.04f), Palette.chrome);
        }
    }

    private static void AddStacks(MeshBuilder b, VehicleFrame f)
    {
        float bottom = f.BodyTop - 0.2f;
        float top = f.RoofY + 0.2f;
        for (int side = -1; side <= 1; side += 2)
        {
            // The 0.045 radius exceeds the 0.03 offset, so each pipe sinks 0.015 into the body's
            // side and does not float beside it.
            ModelParts.Cylinder(b, new Vector3(side * (f.Width * 0.5f + 0.03f), (bottom + top) * 0.5f, f.CabinBack - 0.08f), 0.09f, top - bottom,
                Quaternion.Identity, Palette.chrome, 8);
        }
    }

    private static void AddStripes(MeshBuilder b, VehicleFrame f)
    {
        var d = f.Design;
        float hood = f.HoodEdge - f.CabinFront;
        float deck = f.CabinBack + f.Length * 0.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * f.Width * 0.09f;
            // The length may be tiny or negative when the cabin reaches the hood's edge; the test
            // then drops the stripe, as a box of that size would be a sliver or inside out.
            if (hood > 0.05f)
            {
                ModelParts.Box(b, new Vector3(x, f.BodyTop + 0.006f, (f.HoodEdge + f.CabinFront) * 0.5f), new Vector3(f.Width * 0.1f, VehicleFrame.StripeThickness, hood), d.trim);
            }
            // A bed or cargo box covers the deck, so a stripe there would be hidden or cut through
            // it.
            if (deck > 0.05f && !d.Has(VehicleExtras.Bed) && !d.Has(VehicleExtras.CargoBox))
            {
                ModelParts.Box(b, new Vector3(x, f.BodyTop + 0.006f, -f.Length * 0.5f + deck * 0.5f), new Vector3(f.Width * 0.1f, VehicleFrame.StripeThickness, deck), d.trim);
            }
            // The stripe's top lies exactly at RoofTop, the height on which the rack, light bar
            // and beacon stand, so they rest on the stripe.
            ModelParts.Box(b, new Vector3(x, f.RoofTop - VehicleFrame.StripeThickness * 0.5f, f.RoofZ),
                new Vector3(f.Width * 0.1f, VehicleFrame.StripeThickness, f.RoofLength + 0.04f), d.trim);
        }
    }

    private static void AddCrane(MeshBuilder b, VehicleFrame f)
    {
        var d = f.Design;
        float z = -f.Length * 0.28f;
        ModelParts.Box(b, new Vector3(0f, f.BodyTop + 0.25f, z), new Vector3(0.14f, 0.5f, 0.14f), d.trim);
        var boom = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.45f);
        var boomCenter = new Vector3(0f, f.BodyTop + 0.58f, z - 0.3f);
        ModelParts.Box(b, boomCenter, new Vector3(0.1f, 0.1f, 0.75f), boom, Palette.yellow);
        // The turn lifts the boom's rear end: 0.36 along it comes out about 0.32 back and 0.16 up.
        // The cable and hook are offset from this point without the turn, so they hang straight
        // down; a new boom angle carries them along.
        var tip = boomCenter + Vector3.Transform(new Vector3(0f, 0f, -0.36f), boom);
        ModelParts.Box(b, tip - new Vector3(0f, 0.2f, 0f), new Vector3(0.02f, 0.4f, 0.02f), Palette.charcoal);
        ModelParts.Box(b, tip - new Vector3(0f, 0.42f, 0f), new Vector3(0.1f, 0.06f, 0.06f), Palette.steel);
    }

    private static void AddSpikes(MeshBuilder b, VehicleFrame f)
    {
        float y = f.Clearance + 0.07f;
        // The front of the body is asked for at the spikes' own height, as the nose need not be at
        // half the length there; the rear is taken as flat.
        float front = f.NoseAt(y) + 0.09f;
        float back = -f.Length * 0.5f - 0.09f;
        for (int i = 0; i < 4; i++)
        {
            // Gives -0.42, -0.14, 0.14 and 0.42 of the width, an even row about the middle. A cone
            // is placed by its base, so the front tips reach 0.31 beyond the nose and the rear
            // ones 0.27 beyond the back.
            float x = (i - 1.5f) * f.Width * 0.28f;
            ModelParts.Cone(b, new Vector3(x, y, front), 0.1f, 0.22f, pointForward, Palette.chrome, 5);
            ModelParts.Cone(b, new Vector3(x, y, back), 0.1f, 0.18f, pointBack, Palette.chrome, 5);
        }
    }
}
