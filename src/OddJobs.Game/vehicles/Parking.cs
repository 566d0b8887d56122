using OddJobs.Engine.Animation;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>
/// The check that a vehicle stands inside a marked bay: its points, as a rule its wheels, must all be over the bay for
/// 3 s. A small HUD panel shows how much of it is inside, then a blinking hold bar, then that it is parked.
/// </summary>
[Serializable]
public sealed class Parking
{
    /// <summary>The layer of the painted bays that the downward rays look for.</summary>
    public const int PlaceLayer = 22;

    public const string HoldKey = "Hold", CompleteKey = "Completed";

    /// <summary>The animator's states: blinking while holding, still otherwise.</summary>
    public const string BlinkState = "Blink", NullState = "Null";

    /// <summary>Seconds to hold still inside the bay.</summary>
    public const float HoldSeconds = 3;

    const float RayLength = 5, FillEase = 2, ShownAbove = 0.01f;

    /// <summary>Where the panel sits under the HUD canvas.</summary>
    static readonly Vector2 PanelAt = new(0, -156);

    /// <summary>True after a step that did not complete, false after completion.</summary>
    public bool isWork;

    public uint layerMask = 1u << PlaceLayer;

    public Node?[] raycastPoint = [];

    public int hit_count;

    public RayHit[] hits = [];

    public UiImage? image_parking, image_parking_hold;

    public UiText? text_hold;

    public Node? panel_parking;

    public Animator? anim;

    public string name_hold = "", name_complete = "";

    [Optional]
    public Node? parking, parking_hold;

    public float timer;

    [Optional]
    public UI_element? scr_UI_element;

    /// <summary>The behaviour form shows and hides the whole panel as the vehicle holds and completes.</summary>
    internal bool panelFollows;

    /// <summary>Prepares the texts and moves the panel onto the HUD; the owner calls it once before use.</summary>
    public void Start()
    {
        name_hold = Texts.Get(HoldKey);
        name_complete = Texts.Get(CompleteKey);
        panel_parking?.SetActive(false);
        parking = image_parking?.Node.Parent;
        parking_hold = image_parking_hold?.Node.Parent;
        scr_UI_element ??= Scene3D.Main?.Node.Get<UI_element>();
        if (panel_parking != null && HudCanvas(scr_UI_element) is { } canvas)
        {
            panel_parking.SetParent(canvas, keepWorld: false);
            panel_parking.LocalScale = Vector3.One;
            if (panel_parking.Get<UiRect>() is { } rect)
                rect.AnchoredPosition = PanelAt;
        }
    }

    /// <summary>Arms a check on these points; the bars start empty, the hold timer is left as it is.</summary>
    public void GetRayPoints(Node?[] points)
    {
        raycastPoint = points;
        hits = new RayHit[points.Length];
        if (image_parking != null)
            image_parking.FillAmount = 0;
        if (image_parking_hold != null)
            image_parking_hold.FillAmount = 0;
    }

    /// <summary>One step of the check: true while the vehicle is not yet parked, false once it has held for 3 s.</summary>
    public bool Update()
    {
        hit_count = 0;
        for (int i = 0; i < raycastPoint.Length; i++)
            if (raycastPoint[i] is { } point && PhysicsWorld.Raycast(point.Position, -Vector3.UnitY, out var hit, RayLength, layerMask))
            {
                hit_count++;
                hits[i] = hit;
            }
        if (hit_count == raycastPoint.Length)
        {
            if (timer >= HoldSeconds)
            {
                Label(name_complete);
                Play(NullState);
                Show(parking, false);
                Show(parking_hold, false);
                if (panelFollows)
                    Show(panel_parking, false);
                isWork = false;
                return false;
            }
            if (image_parking != null)
                image_parking.FillAmount = 1;
            Label(name_hold);
            Play(BlinkState);
            Show(parking, true);
            Show(parking_hold, true);
            if (panelFollows)
                Show(panel_parking, true);
            timer += Clock.Delta;
            if (image_parking_hold != null)
                image_parking_hold.FillAmount = timer / HoldSeconds;
        }
        else
            Approach();
        isWork = true;
        return true;
    }

    /// <summary>Not every point is inside: the bar eases toward the share that is, and the hold starts again.</summary>
    void Approach()
    {
        float fill = 0;
        if (image_parking != null)
        {
            float share = raycastPoint.Length == 0 ? 1 : (float)hit_count / raycastPoint.Length;
            image_parking.FillAmount = float.Lerp(image_parking.FillAmount, share, Math.Clamp(FillEase * Clock.Delta, 0, 1));
            fill = image_parking.FillAmount;
        }
        Label((int)(fill * 100) + " %");
        if (anim != null && anim.Node.ActiveInHierarchy)
            Play(NullState);
        Show(parking, true);
        Show(parking_hold, false);
        timer = 0;
        if (image_parking_hold != null)
            image_parking_hold.FillAmount = 0;
        Show(panel_parking, fill > ShownAbove);
    }

    /// <summary>Everything of the panel hidden and the check at rest.</summary>
    internal void HidePanel()
    {
        Play(NullState);
        Show(parking, false);
        Show(parking_hold, false);
        Show(panel_parking, false);
        isWork = false;
    }

    /// <summary>The canvas the HUD hub's money sits on, where borrowed panels go.</summary>
    public static Node? HudCanvas(UI_element? hub)
    {
        for (var n = hub?.text_player_money?.Node; n != null; n = n.Parent)
            if (n.Has<Canvas>())
                return n;
        return null;
    }

    void Label(string text)
    {
        if (text_hold != null)
            text_hold.Text = text;
    }

    /// <summary>A state plays only when it is not already playing, so the blink runs on rather than restarting.</summary>
    void Play(string state)
    {
        if (anim != null && anim.Current().Name != state)
            anim.Play(state);
    }

    static void Show(Node? node, bool shown)
    {
        if (node != null && node.ActiveSelf != shown)
            node.SetActive(shown);
    }
}
