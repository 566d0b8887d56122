using OddJobs.Engine.Scenes;

namespace OddJobs.Tour.Routes;

/// <summary>What the picture stages (not play) share: pointing their camera from one spot on the stage at another.</summary>
static class PictureStage
{
    public static void Look(Node eye, Vector3 from, Vector3 at)
    {
        eye.LocalPosition = from;
        eye.LookAt(eye.Parent!.TransformPoint(at));
    }
}
