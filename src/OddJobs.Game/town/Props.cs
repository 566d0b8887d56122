using System.Collections;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>Puts props at one of their authored poses as a scene or venue starts, one entry after another.</summary>
public sealed class object_placer : Behaviour
{
    [Serializable]
    public sealed class Place
    {
        public Vector3 position;
        public Quaternion rotation = Quaternion.Identity;
    }

    [Serializable]
    public sealed class Object_place
    {
        public string name = "";
        public Node? target_obj;
        public List<Place> place = [];
        public Node[] temp_obj = [];
    }

    public List<Object_place> obj_place = [];

    public float timer;

    /// <summary>Seconds between placements, drawn once.</summary>
    public float add_time;

    public int id_obj_gen;

    protected override void Started()
    {
        timer = (float)Clock.Time;
        add_time = Rng.Range(1f, 2.5f);
    }

    protected override void Tick()
    {
        if (Clock.Time <= timer || obj_place.Count == 0)
            return;
        timer = (float)Clock.Time + add_time;
        var entry = obj_place[id_obj_gen];
        if (entry.target_obj != null && entry.place.Count > 0)
        {
            var pose = entry.place[Rng.Range(0, entry.place.Count)];
            entry.target_obj.LocalPosition = pose.position;
            entry.target_obj.LocalRotation = pose.rotation;
        }
        if (id_obj_gen == obj_place.Count - 1)
            Enabled = false;
        else
            id_obj_gen++;
    }

    /// <summary>Authoring: each entry's copies become its poses, and the first copy the prop itself.</summary>
    public void Generate_positions()
    {
        foreach (var entry in obj_place)
        {
            foreach (var copy in entry.temp_obj)
                entry.place.Add(new Place { position = copy.LocalPosition, rotation = copy.LocalRotation });
            if (entry.temp_obj.Length == 0)
                continue;
            entry.target_obj = entry.temp_obj[0];
            foreach (var copy in entry.temp_obj.Skip(1))
                copy.Destroy();
        }
    }

    /// <summary>
    /// Authoring, the way back: every pose is shown again for editing, a copy of the prop standing at each earlier one
    /// and the prop itself at the last; the copies, the prop first, become the entry's copies and its poses are emptied.
    /// </summary>
    public void ReGenerate_Objects()
    {
        foreach (var entry in obj_place)
        {
            if (entry.target_obj is not { } prop || entry.place.Count == 0)
                continue;
            var copies = new Node[entry.place.Count];
            copies[0] = prop;
            for (int i = 1; i < entry.place.Count; i++)
            {
                var copy = prop.Copy();
                prop.Parent?.Add(copy);
                copies[i] = copy;
                prop.LocalPosition = entry.place[i].position;
                prop.LocalRotation = entry.place[i].rotation;
            }
            entry.temp_obj = copies;
            entry.place.Clear();
        }
    }
}

/// <summary>Puts its object at one of several authored poses, chosen once at start.</summary>
public sealed class Custom_placer : Behaviour
{
    [Serializable]
    public sealed class custom_place
    {
        public Vector3 position;

        /// <summary>Euler angles in degrees.</summary>
        public Vector3 rotation;
    }

    public custom_place[] random_places = [];

    public int random_value;

    protected override void Started()
    {
        if (random_places.Length == 0)
            return;
        random_value = Rng.Range(0, random_places.Length);
        Node.LocalPosition = random_places[random_value].position;
        Node.LocalEuler = random_places[random_value].rotation;
    }
}

/// <summary>A prop that gets out of the way: whatever touches it sends it to a place out of sight.</summary>
public sealed class Dynamic_obj : Behaviour
{
    public Vector3 unused_pos = new(0, -100, 0);

    protected override void TriggerEntered(Collider other) => Node.Position = unused_pos;
}

/// <summary>Switches night lights on from 21:00 to 6:00, checking the clock every few seconds.</summary>
public sealed class Enabler_lights : Behaviour
{
    public const int OnFrom = 21, OffFrom = 6;

    public float timer;

    public float add_time = 3;

    [Optional]
    public Node? disable_object;

    protected override void Tick()
    {
        if (Clock.Time < timer)
            return;
        timer = (float)Clock.Time + add_time;
        bool night = UI_element.time_world_h < OffFrom || UI_element.time_world_h >= OnFrom;
        if (disable_object != null && disable_object.ActiveSelf != night)
            disable_object.SetActive(night);
    }
}

/// <summary>Dents cars and bends street lights with blend shapes when a vehicle hits them.</summary>
public sealed class Deformation : Behaviour
{
    public enum Deformation_type
    {
        Car = 0,
        Street_light = 1,
    }

    const float CarSettle = 3;
    const float BendPerMetre = 20;

    public Deformation_type type;

    [Optional]
    public SkinnedMeshRenderer? deform_skin;

    public Vector3 col_pos;

    /// <summary>Weight added to a car's dent per hit.</summary>
    public float deformation_value = 35;

    public bool isDeform;

    public bool isCanDefform;

    protected override void Started()
    {
        // No dents while a car is being placed at the start.
        if (type == Deformation_type.Car)
            Run(Settle());
    }

    IEnumerator Settle()
    {
        yield return Wait.Seconds(CarSettle);
        isCanDefform = true;
    }

    protected override void CollisionEntered(Contact contact)
    {
        if (deform_skin == null || contact.Other.Node.Tag is not ("Vehicle" or "Untagged"))
            return;
        var hitter = contact.OtherBody?.Node ?? contact.Other.Node;
        col_pos = Node.InverseTransformPoint(hitter.Position);
        if (type == Deformation_type.Street_light)
            Bend();
        else if (isCanDefform)
            Dent();
    }

    void Bend()
    {
        if (isDeform || deform_skin == null)
            return;
        deform_skin.SetBlendShapeWeight(col_pos.X >= 0 ? 3 : 1, Math.Clamp(MathF.Abs(col_pos.X) * BendPerMetre, 0, 100));
        deform_skin.SetBlendShapeWeight(col_pos.Z >= 0 ? 2 : 0, Math.Clamp(MathF.Abs(col_pos.Z) * BendPerMetre, 0, 100));
        isDeform = true;
    }

    void Dent()
    {
        int first = col_pos.Z > 0 ? 0 : 4;
        if (deform_skin == null || deform_skin.GetBlendShapeWeight(first) >= 100)
            return;
        // No clamp: the last hit may take a dent past full, after which the pair no longer changes.
        deform_skin.SetBlendShapeWeight(first, deform_skin.GetBlendShapeWeight(first) + deformation_value);
        deform_skin.SetBlendShapeWeight(first + 1, deform_skin.GetBlendShapeWeight(first + 1) + deformation_value);
    }
}
