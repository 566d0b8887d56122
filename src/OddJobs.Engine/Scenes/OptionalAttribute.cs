namespace OddJobs.Engine.Scenes;

/// <summary>Marks a field that a scene may leave unset; the content check asks every other reference to be wired.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OptionalAttribute : Attribute;
