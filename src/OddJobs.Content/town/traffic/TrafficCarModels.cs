using OddJobs.Content.kit;
using OddJobs.Content.vehicles;
using OddJobs.Content.vehicles.models;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Content.town.traffic;

/// <summary>What a traffic car's model hands to its rig: the body, the two front wheels that steer, and its proportions.</summary>
public sealed record TrafficCarModel(Node Body, Node[] FrontWheels, CarShape Shape);

/// <summary>
/// A traffic car's model, lofted like the player's cars but merged for a street full of them: one body mesh for each
/// detail step (paint, trim, lamps, glass, the rear wheels and the blob of shadow under it), and the two front wheels
/// on their own nodes so that they steer. The lamps light up by themselves as night falls and throw their pools
/// ahead. Every copy of a template shares the same meshes.
/// </summary>
public static class TrafficCarModels
{
    /// <summary>From these distances the lighter bodies are drawn; beyond the first, the front wheels are part of the body.</summary>
    public const float MiddleFrom = 26, FarFrom = 70;

    /// <summary>The front wheels' node names, as the player's cars call theirs: front left, front right.</summary>
    public static readonly string[] FrontWheelNames = ["Whell_lod_FL", "Whell_lod_FR"];

    sealed record Meshes(Mesh Near, Mesh Middle, Mesh Far);

    static readonly Dictionary<string, Meshes> made = [];

    static TrafficCarModels() => World.OnNewWorld(made.Clear);

    public static TrafficCarModel Build(Node root, TrafficCarSpec spec)
    {
        var s = new CarShape(spec.Body);
        var meshes = MeshesOf(spec, s);
        var body = root.Child("Body");
        body.Add(new MeshRenderer { Mesh = meshes.Near, DetailSteps = [(meshes.Middle, MiddleFrom), (meshes.Far, FarFrom)] });
        var holder = root.Child("Wheels");
        var nothing = Models.Get("vehicles/nothing", _ => { });
        var front = new Node[2];
        for (int i = 0; i < 2; i++)
        {
            int side = i == 0 ? -1 : 1;
            var wheel = front[i] = holder.Child(FrontWheelNames[i]);
            wheel.LocalPosition = Hub(spec, s, side, front: true);
            // Under the body, the wheels' own shadow would only darken its blob; beyond the near step the body draws them.
            wheel.Add(new MeshRenderer { Mesh = TrafficCarWheels.OnItsOwn(s.WheelRadius, WheelWidth(spec), side, Rim(spec)), DetailSteps = [(nothing, MiddleFrom)], CastShadows = false });
        }
        return new TrafficCarModel(body, front, s);
    }

    /// <summary>Where a wheel's hub sits: on the track's side, at the axle, its radius above the ground.</summary>
    public static Vector3 Hub(TrafficCarSpec spec, CarShape s, int side, bool front) =>
        new(side * spec.Body.Track / 2, s.WheelRadius, front ? s.FrontAxle : s.RearAxle);

    static float WheelWidth(TrafficCarSpec spec) => spec.Body.WheelRadius * 0.86f + (spec.Body.Body == BodyStyle.Suv ? 0.03f : 0);

    static RimKind Rim(TrafficCarSpec spec) => spec.Body.Body is BodyStyle.Van or BodyStyle.Pickup ? RimKind.Steel : RimKind.Hubcap;

    static Meshes MeshesOf(TrafficCarSpec spec, CarShape s)
    {
        if (made.TryGetValue(spec.MeshName, out var known))
            return known;
        return made[spec.MeshName] = new(
            Lofted(spec, s, TrafficDetail.Near).Build(spec.MeshName + ":near", settled: true),
            GlassAsPaint(Lofted(spec, s, TrafficDetail.Middle).Build(spec.MeshName + ":middle", settled: true)),
            TrafficCarFarModel.Build(spec, s).Build(spec.MeshName + ":far", settled: true));
    }

    /// <summary>The lofted body of a detail step with all that rides on it; the front wheels only where they have no node.</summary>
    static MeshBuilder Lofted(TrafficCarSpec spec, CarShape s, TrafficDetail detail)
    {
        bool near = detail == TrafficDetail.Near;
        var paint = spec.Body.Paint.Linear;
        var skin = new CarSkin(paint);
        var b = skin.Body;
        // Near, the player's cars' loft less its arch lips; further off, a lighter loft with flat lenses.
        if (near)
            CarBody.Shell(s, skin, paint, near, archLips: false);
        else
            TrafficCarFarModel.MiddleShell(s, b, paint);
        CarCabin.Build(s, skin, paint, near);
        CarTrim.Build(s, b, paint, near);
        if (near)
            Lamps.Lenses(s, b, near, litAtNight: true);
        else
            TrafficCarFarModel.FlatLenses(s, b);
        TrafficCarLamps.AfterDark(s, b, detail);
        TrafficCarLivery.Put(spec, s, b, detail);
        foreach (int side in Shapes.Sides)
        {
            TrafficCarWheels.Put(b, Hub(spec, s, side, front: false), s.WheelRadius, WheelWidth(spec), side, Rim(spec), detail);
            if (!near)
                TrafficCarWheels.Put(b, Hub(spec, s, side, front: true), s.WheelRadius, WheelWidth(spec), side, Rim(spec), detail);
        }
        Shadow(spec, s, b);
        return b;
    }

    /// <summary>The soft blob that seats the car on the road.</summary>
    public static void Shadow(TrafficCarSpec spec, CarShape s, MeshBuilder b) =>
        b.Blob(0, (s.Front + s.Rear) / 2, spec.Body.Width * 0.78f, spec.Body.Length * 0.62f, 0.55f, 0.5f);

    /// <summary>
    /// Past 26 m the see-through glass is not worth a pass of its own: its triangles join the paint's, keeping their
    /// tinted colours, so the car costs one draw fewer.
    /// </summary>
    static Mesh GlassAsPaint(Mesh mesh)
    {
        var indices = new List<uint>();
        var parts = new List<MeshPart>();
        int solidFirst = -1;
        foreach (var pass in (Material?[])[Materials.Opaque, null])
            foreach (var part in mesh.Parts)
            {
                bool solid = part.Material == Materials.Opaque || part.Material == Materials.Glass;
                if ((pass == null) == solid)
                    continue;
                if (solid && solidFirst < 0)
                    solidFirst = indices.Count;
                else if (!solid)
                    parts.Add(part with { First = indices.Count });
                indices.AddRange(mesh.Indices.AsSpan(part.First, part.Count));
            }
        if (solidFirst >= 0)
            parts.Insert(0, new MeshPart(Materials.Opaque, solidFirst, parts.Count > 0 ? parts[0].First - solidFirst : indices.Count - solidFirst));
        return new Mesh(mesh.Name, mesh.Vertices, [.. indices], [.. parts]) { NightLights = mesh.NightLights, Settled = true };
    }
}
