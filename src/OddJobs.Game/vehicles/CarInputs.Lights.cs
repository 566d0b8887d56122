using OddJobs.Engine.Graphics;
using OddJobs.Engine.Input;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

public sealed partial class CarInputs
{
    /// <summary>A pedal counts as pressed above this.</summary>
    const float Pressed = 0.1f;

    /// <summary>The glows' alpha at noon and at midnight: faint by day, strong by night.</summary>
    const float GlowNoon = 0.039f, StopGlowNight = 0.35f, ReverseGlowNight = 0.27f;

    bool headLightsOn;
    Mesh? stopGlowMesh, reverseGlowMesh;

    /// <summary>The glows get meshes of their own, so that one car's glow can be dimmed without dimming every car's.</summary>
    void PrepareLights()
    {
        stopGlowMesh = OwnMesh(stopGlow);
        reverseGlowMesh = OwnMesh(reverseGlow);
        Show(headLights, headLightsOn);
        Show(brakeLights, false);
        Show(reverseLights, false);
        stopGlow?.SetActive(false);
        reverseGlow?.SetActive(false);
    }

    static Mesh? OwnMesh(Node? glow)
    {
        if (glow?.Get<MeshRenderer>() is not { Mesh: { OnCardOnly: false } shared } renderer)
            return null;
        var own = new Mesh(shared.Name + " (own)", [.. shared.Vertices], [.. shared.Indices], shared.Parts) { NightLights = shared.NightLights };
        renderer.Mesh = own;
        return own;
    }

    /// <summary>Every frame at the player's wheel: brake, side and reverse lights, the glows, and L for the head lights.</summary>
    void Lights()
    {
        bool braking = car!.brakeInput > Pressed || car.handbrakeInput > Pressed;
        bool reversing = Reversing(car);
        Show(brakeLights, !reversing && braking);
        Show(sideLights, reversing || car.brakeInput <= Pressed);
        Show(reverseLights, reversing);
        Glow(stopGlow, stopGlowMesh, !reversing && braking, StopGlowNight);
        Glow(reverseGlow, reverseGlowMesh, reversing, ReverseGlowNight);
        if (Controls.Pressed(Key.L) && !car.AIController)
        {
            headLightsOn = !headLightsOn;
            Show(headLights, headLightsOn);
        }
    }

    static void Show(List<Node> lights, bool shown)
    {
        foreach (var light in lights)
            if (light.ActiveSelf != shown)
                light.SetActive(shown);
    }

    /// <summary>A glow switched on takes the alpha of the hour: the further from noon, the stronger.</summary>
    static void Glow(Node? glow, Mesh? mesh, bool shown, float night)
    {
        if (glow == null || glow.ActiveSelf == shown)
            return;
        glow.SetActive(shown);
        if (!shown || mesh == null)
            return;
        float alpha = GlowAlpha(UI_element.time_world_h, night);
        var vertices = mesh.Vertices;
        for (int i = 0; i < vertices.Length; i++)
            vertices[i].Surface.Z = alpha;
        mesh.Replace(vertices, mesh.Indices, mesh.Parts);
    }

    /// <summary>lerp(noon, night, |h − 12| ÷ 12).</summary>
    public static float GlowAlpha(float hour, float night) => GlowNoon + (night - GlowNoon) * Math.Clamp(MathF.Abs(hour - 12) / 12, 0, 1);
}
