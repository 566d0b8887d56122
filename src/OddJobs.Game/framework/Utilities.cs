using OddJobs.Engine.Animation;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>Turns one thing toward another about the vertical axis only, so an upright thing stays upright.</summary>
public static class LookAt_Rotation
{
    public static void Rotation(Node me, Node target, float speed)
    {
        var to = target.Position - me.Position;
        if (to.X == 0 && to.Z == 0)
            return;
        var euler = me.Euler;
        float heading = MathF.Atan2(to.X, to.Z) * Angles.ToDegrees;
        var wanted = Angles.FromEuler(euler.X, heading, euler.Z);
        me.Rotation = speed == 0 ? wanted : Quaternion.Lerp(me.Rotation, wanted, Math.Clamp(Clock.Delta * speed, 0, 1));
    }
}

/// <summary>Reads a stored record of fields joined by "/".</summary>
public static class Memory
{
    /// <summary>The fields of the stored string, empty ones kept; an absent key gives one empty field.</summary>
    public static string[] Load(string pPrefs_key) => Prefs.GetString(pPrefs_key).Split('/');
}

/// <summary>Sets an animator up as its object starts: a state to play and parameters to set.</summary>
public sealed class Anim_play : Behaviour
{
    public string animation_name = "";
    public string set_int_name = "";
    public int set_int_value;
    public string set_float_name = "";
    public float set_float_value;
    public string set_bool_name = "";
    public bool set_bool_value;

    [Optional]
    public Animator? anim;

    protected override void Started()
    {
        anim = Node.Get<Animator>();
        if (anim == null)
            return;
        if (!string.IsNullOrEmpty(animation_name))
            anim.Play(animation_name);
        if (!string.IsNullOrEmpty(set_int_name))
            anim.SetInt(set_int_name, set_int_value);
        if (!string.IsNullOrEmpty(set_float_name))
            anim.SetFloat(set_float_name, set_float_value);
        if (!string.IsNullOrEmpty(set_bool_name))
            anim.SetBool(set_bool_name, set_bool_value);
    }
}

/// <summary>Sizes a horizontal list to its visible entries each time it is shown.</summary>
public sealed class Recalc_length_content : Behaviour
{
    protected override void Activated()
    {
        if (Node.Get<UiRect>() is { } rect)
            Recalculate_length_RectTransform(rect);
    }

    public static void Recalculate_length_RectTransform(UiRect rectTransform)
    {
        var grid = rectTransform.Node.Get<UiGrid>();
        float width = grid?.Padding ?? 0;
        foreach (var child in rectTransform.Node.Children)
            if (child.ActiveSelf)
                width += (grid?.CellSize.X ?? 0) + (grid?.Spacing.X ?? 0);
        rectTransform.Size = rectTransform.Size with { X = width };
        rectTransform.AnchoredPosition = Vector2.Zero;
    }
}

/// <summary>Shows the smoothed frame time and rate.</summary>
public sealed class FPSDisplay : Behaviour
{
    public float deltaTime;

    [Optional]
    public UiText? textFPS;

    protected override void Tick()
    {
        deltaTime += (Clock.Delta - deltaTime) * 0.1f;
        if (textFPS != null && deltaTime > 0)
            textFPS.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000, 1 / deltaTime);
    }
}

/// <summary>Notes in the log when its object is switched on and off.</summary>
public sealed class Debugger : Behaviour
{
    protected override void Activated() => Log.Line("Enable " + Node.Name);

    protected override void Deactivated() => Log.Line("Disable " + Node.Name);
}
