/*
 * Gives the physics tests a running world, shorthand for building scenery and bodies in it, and a
 * behaviour that records what the engine reports. A test class derives from PhysicsFixture, places
 * things with Block or Body and their shorthands, then calls Steps to let time pass. Listener is
 * added to a node whose contact or trigger hooks a test wants to read afterwards.
 */
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Tests.Physics;

/// <summary>
/// Test classes join by repeating this name in their Collection attribute; xUnit then runs them one
/// after another, and not beside other collections.
/// </summary>
[CollectionDefinition("Physics world", DisableParallelization = true)]
public sealed class PhysicsWorldCollection;

/// <summary>A fresh world with helpers to put scenery and bodies in it; physics is static, so these run alone.</summary>
public abstract class PhysicsFixture
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so each starts its own world, and this runs
    /// before a derived constructor's body.
    /// </summary>
    protected readonly World World = World.Start(new WorldOptions());

    protected void Steps(int frames)
    {
        for (int i = 0; i < frames; i++)
            World.Step();
    }

    protected static void Close(Vector3 expected, Vector3 actual, float within) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"expected {expected}, got {actual}");

    /// <summary>
    /// The slab is 1 m thick, so its centre lies half a metre below the wanted top.
    /// </summary>
    protected BoxCollider Ground(float top = 0, float size = 200) => Block(new Vector3(0, top - 0.5f, 0), new Vector3(size, 1, size));

    protected BoxCollider Block(Vector3 at, Vector3 size, Quaternion? turn = null, string name = "block")
    {
        var node = new Node(name) { LocalPosition = at, LocalRotation = turn ?? Quaternion.Identity };
        var box = node.Add<BoxCollider>();
        box.Size = size;
        World.Add(node);
        return box;
    }

    /// <summary>
    /// The collider is shaped and the mass set before the node joins the world; a null shape leaves
    /// the collider at its defaults.
    /// </summary>
    protected Rigidbody Body<TCollider>(Vector3 at, Action<TCollider>? shape = null, float mass = 1, string name = "body")
        where TCollider : Collider, new()
    {
        var node = new Node(name) { LocalPosition = at };
        var c = node.Add<TCollider>();
        shape?.Invoke(c);
        var body = node.Add<Rigidbody>();
        body.Mass = mass;
        World.Add(node);
        return body;
    }

    protected Rigidbody Crate(Vector3 at, float size = 1, float mass = 1) => Body<BoxCollider>(at, b => b.Size = new Vector3(size), mass);

    protected Rigidbody Ball(Vector3 at, float radius = 0.5f, float mass = 1) => Body<SphereCollider>(at, s => s.Radius = radius, mass);
}

/// <summary>Writes down every contact and trigger hook it hears, as "Kind other".</summary>
public sealed class Listener : Behaviour
{
    public readonly List<string> Heard = [];
    /// <summary>
    /// Holds contacts from both entering and staying, so one lasting touch can add many.
    /// </summary>
    public readonly List<Contact> Contacts = [];

    protected internal override void TriggerEntered(Collider other) => Heard.Add($"TriggerEntered {other.Node.Name}");

    protected internal override void TriggerStayed(Collider other) => Heard.Add($"TriggerStayed {other.Node.Name}");

    protected internal override void TriggerExited(Collider other) => Heard.Add($"TriggerExited {other.Node.Name}");

    protected internal override void CollisionEntered(Contact contact)
    {
        Heard.Add($"CollisionEntered {contact.Other.Node.Name}");
        Contacts.Add(contact);
    }

    /// <summary>
    /// Kept out of Heard, unlike a trigger's stay.
    /// </summary>
    protected internal override void CollisionStayed(Contact contact) => Contacts.Add(contact);

    protected internal override void CollisionExited(Contact contact) => Heard.Add($"CollisionExited {contact.Other.Node.Name}");

    /// <summary>The hooks heard, without the stays, which come every frame.</summary>
    public string[] Changes => [.. Heard.Where(h => !h.Contains("Stayed"))];
}
