/*
 * Turns a vehicle design into one mesh and the points where its gun mount, engine effects and
 * exhaust flames go. The constructor derives a VehicleFrame, lets the part methods add to a single
 * builder in design units, then scales the finished mesh and the points by the same factor so they
 * stay aligned. Of is the way in and keeps the models by number. Parts take their positions from
 * the frame, so a change to a measure there moves whatever is placed by it.
 */
using System.Collections.Concurrent;
using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

// A vehicle's merged body mesh and the points its children stand at, built once per vehicle number.
internal sealed class VehicleModel
{
    private static readonly ConcurrentDictionary<int, VehicleModel> models = new();

    private VehicleModel(int number)
    {
        var design = VehicleDesigns.designs[number];
        var frame = new VehicleFrame(design);
        var builder = new MeshBuilder();
        AddBody(builder, frame);
        AddCabin(builder, frame);
        AddWheels(builder, frame);
        VehicleAddOns.Add(builder, frame);
        float scale = design.Scale;
        // The parts are built unscaled first and then added to a second builder through a scale
        // matrix, so the part methods can work in design units throughout. Durability 3 gives a
        // scale of 0.88 + 0.36 = 1.24.
        Body = new MeshBuilder().Add(builder.Build("VehicleParts" + number), Matrix4x4.CreateScale(scale), Color.White).Build("Vehicle" + number);
        // The mount goes on top of the cargo box, midway along it, unless there is a ladder, which
        // puts the cargo top below the roof. Otherwise it stands on the roof, 0.1 further back
        // when a light bar is fitted.
        var mount = design.Has(VehicleExtras.CargoBox) && !design.Has(VehicleExtras.Ladder)
            ? new Vector3(0f, frame.CargoTop, (frame.CargoFront + frame.CargoBack) * 0.5f)
            : new Vector3(0f, frame.RoofTop, design.Has(VehicleExtras.LightBar) ? frame.RoofZ - 0.1f : frame.RoofZ);
        ShootingPlace = mount * scale;
        // On top of the body, halfway between the cabin's front foot and the nose: with the
        // default proportions z is (0.396 + 1.1) / 2 = 0.748 before scaling.
        EnginePoint = new Vector3(0f, frame.BodyTop, (frame.CabinFront + frame.Length * 0.5f) * 0.5f) * scale;
        Exhausts = [.. VehicleAddOns.Exhausts(frame).Select(p => p * scale)];
        Scale = scale;
    }

    public Mesh Body { get; }

    public Vector3 ShootingPlace { get; }

    public Vector3 EnginePoint { get; }

    // Where nitro flames leave the vehicle, facing -Z.
    public IReadOnlyList<Vector3> Exhausts { get; }

    public float Scale { get; }

    /// <summary>
    /// Threads that miss together may each build a model, but GetOrAdd gives them all the one
    /// stored first, so callers share one instance per number.
    /// </summary>
    public static VehicleModel Of(int number)
    {
        if (!models.TryGetValue(number, out var model))
        {
            model = new VehicleModel(number);
            model = models.GetOrAdd(number, model);
        }
        return model;
    }

    private static void AddBody(MeshBuilder b, VehicleFrame f)
    {
        var d = f.Design;
        var trim = d.Has(VehicleExtras.ChromeTrim) ? Palette.chrome : Palette.charcoal;
        ModelParts.Block(b, new Vector3(0f, f.Clearance + d.bodyHeight * 0.5f, 0f), new Vector3(f.Width, d.bodyHeight, f.Length), d.paint,
            insetSide: 0.03f, insetFront: f.HoodInset);
        float bumperY = f.Clearance + 0.07f;
        var bumper = new Vector3(f.Width * 1.04f, 0.14f, 0.14f);
        // The front face leans back as it rises, so front parts ask NoseAt for z at their own
        // height. With default proportions the face is at 1.0615 at bumper height and 0.9636 at
        // the lamps; a fixed z would bury some parts or leave them floating.
        ModelParts.Box(b, new Vector3(0f, bumperY, f.NoseAt(bumperY) + 0.02f), bumper, trim);
        ModelParts.Box(b, new Vector3(0f, bumperY, -f.Length * 0.5f - 0.02f), bumper, trim);
        float lightY = f.Clearance + d.bodyHeight * 0.62f;
        float nose = f.NoseAt(lightY);
        for (int side = -1; side <= 1; side += 2)
        {
            ModelParts.Box(b, new Vector3(side * f.Width * 0.32f, lightY, nose), new Vector3(0.2f, 0.1f, 0.06f), Palette.lamp);
            ModelParts.Box(b, new Vector3(side * f.Width * 0.36f, f.Clearance + d.bodyHeight * 0.7f, -f.Length * 0.5f),
                new Vector3(0.18f, 0.08f, 0.05f), Palette.tailLight);
        }
        float grilleY = f.Clearance + d.bodyHeight * 0.38f;
        ModelParts.Box(b, new Vector3(0f, grilleY, f.NoseAt(grilleY)), new Vector3(f.Width * 0.36f, d.bodyHeight * 0.3f, 0.05f), Palette.charcoal);
    }

    private static void AddCabin(MeshBuilder b, VehicleFrame f)
    {
        var d = f.Design;
        float cabinZ = (f.CabinFront + f.CabinBack) * 0.5f;
        // A caged vehicle gets no glass, door panels or pillars here, just the roof slab below.
        if (!d.Has(VehicleExtras.Cage))
        {
            var size = new Vector3(f.CabinWidth, d.cabinHeight, f.CabinLength);
            ModelParts.Block(b, new Vector3(0f, f.BodyTop + d.cabinHeight * 0.5f, cabinZ), size, Palette.glass,
                VehicleFrame.CabinSideInset, d.windscreenSlope, d.rearSlope);
            // Door panels: the painted lower share of the cabin, a hair wider so it covers the glass.
            float share = d.cabinHeight >= 0.5f ? 0.45f : 0.3f;
            var band = new Vector3(f.CabinWidth + 0.01f, d.cabinHeight * share, f.CabinLength + 0.01f);
            // The slopes are shares of the full cabin height, so they shrink with the panel's
            // share to keep its faces parallel to the glass: a windscreen slope of 0.3 becomes
            // 0.09 on a panel 0.3 as high.
            ModelParts.Block(b, new Vector3(0f, f.BodyTop + band.Y * 0.5f, cabinZ), band, d.paint,
                VehicleFrame.CabinSideInset * share, d.windscreenSlope * share, d.rearSlope * share);
            AddPillars(b, f);
        }
        ModelParts.Box(b, new Vector3(0f, f.RoofY + VehicleFrame.RoofSlab * 0.5f, f.RoofZ),
            new Vector3(f.RoofWidth + 0.04f, VehicleFrame.RoofSlab, f.RoofLength + 0.04f), d.trim);
    }

    // Long cabins (vans, buses) get posts between their side windows.
    private static void AddPillars(MeshBuilder b, VehicleFrame f)
    {
        // Rounds down to whole bays of at least 0.45. A roof 2.0 long gives 4 bays of 0.5 and
        // three posts a side, as the loop skips both ends; below two bays there is nothing to
        // divide.
        int count = (int)(f.RoofLength / 0.45f);
        if (count < 2)
        {
            return;
        }
        float step = f.RoofLength / count;
        float x = f.RoofWidth * 0.5f + 0.012f;
        for (int i = 1; i < count; i++)
        {
            float z = f.RoofBack + step * i;
            for (int side = -1; side <= 1; side += 2)
            {
                ModelParts.Box(b, new Vector3(side * x, (f.BodyTop + f.RoofY) * 0.5f, z), new Vector3(0.03f, f.RoofY - f.BodyTop, 0.06f), f.Design.paint);
            }
        }
    }

    private static void AddWheels(MeshBuilder b, VehicleFrame f)
    {
        var d = f.Design;
        if (d.Has(VehicleExtras.Tracks))
        {
            VehicleAddOns.AddTracks(b, f);
            return;
        }
        var hub = d.Has(VehicleExtras.ChromeTrim) ? Palette.chrome : Palette.steel;
        // Keeps the axle 0.6 of a wheel's diameter from the nose, enough for its radius and a
        // little more, or 17% of the length if that is greater. The rear axle follows the same
        // rule.
        float front = f.Length * 0.5f - MathF.Max(d.wheelSize * 0.6f, f.Length * 0.17f);
        float rear = -f.Length * 0.5f + MathF.Max(d.RearWheel * 0.6f, f.Length * 0.17f);
        Span<float> axles = stackalloc float[d.wheelsPerSide];
        for (int i = 0; i < axles.Length; i++)
        {
            // Three wheels a side means one front axle and a close rear pair, spaced 1.05 wheel
            // diameters so the tyres don't touch. Other counts spread evenly from front to rear,
            // which takes at least two, as the step divides by the count less one.
            axles[i] = d.wheelsPerSide switch
            {
                3 => i == 0 ? front : rear + (2 - i) * d.RearWheel * 1.05f,
                _ => front + (rear - front) * i / (axles.Length - 1),
            };
        }
        float x = f.Width * 0.5f - d.wheelWidth * 0.3f;
        foreach (float z in axles)
        {
            // An axle behind the centre takes the rear wheel size. Half of that size is also the
            // hub's height, so large and small wheels both stand on the road at y 0.
            float size = z < 0f ? d.RearWheel : d.wheelSize;
            for (int side = -1; side <= 1; side += 2)
            {
                var center = new Vector3(side * x, size * 0.5f, z);
                ModelParts.Cylinder(b, center, size, d.wheelWidth, ModelParts.alongX, Palette.black);
                // Slightly wider than the tyre and pushed 0.01 outwards, so the hub shows on the
                // outer side: at width 0.24 it reaches 0.1348 from the centre against the tyre's
                // 0.12.
                ModelParts.Cylinder(b, center + new Vector3(side * 0.01f, 0f, 0f), size * 0.55f, d.wheelWidth * 1.04f, ModelParts.alongX, hub, 6);
            }
        }
    }
}
