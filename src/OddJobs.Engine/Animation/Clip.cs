namespace OddJobs.Engine.Animation;

/// <summary>A value at a moment of a clip, in seconds from its start.</summary>
public readonly record struct Keyframe(float Time, float Value);

/// <summary>
/// A piece of motion: curves that drive named properties of a node and its descendants, and events that call methods
/// on the animator's node as their moments pass. A path is relative to the animator's node: "" for itself,
/// "panel/title" for a descendant by names.
/// </summary>
public sealed class Clip(string name, float length)
{
    public string Name = name;

    /// <summary>Seconds from start to end.</summary>
    public float Length = length;

    public bool Loop;

    internal readonly List<Track> Tracks = [];

    internal readonly List<ClipEvent> Events = [];

    /// <summary>A value that moves smoothly through the keys.</summary>
    public Clip Curve(string path, string property, params Keyframe[] keys)
    {
        Tracks.Add(new Track(path, property, keys, held: false));
        return this;
    }

    /// <summary>A value that holds each key until the next (for "active" and the like).</summary>
    public Clip Steps(string path, string property, params Keyframe[] keys)
    {
        Tracks.Add(new Track(path, property, keys, held: true));
        return this;
    }

    /// <summary>A message to the animator's node each time the clip passes this moment.</summary>
    public Clip Event(float time, string method, object? payload = null)
    {
        Events.Add(new ClipEvent(time, method, payload));
        return this;
    }

    public override string ToString() => Name;
}

internal readonly record struct ClipEvent(float Time, string Method, object? Payload);
