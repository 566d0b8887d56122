using System.Collections;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game;

/// <summary>
/// The ring at the garbage depot's gate: walking in starts a garbage run, once the job's first requirements are met
/// and the player is rested and fed enough; otherwise it says what is missing.
/// </summary>
public sealed class Load_Garbage_mission : Behaviour
{
    public const string MissionFolder = "Prefabs/Missions/";

    /// <summary>How long the refusal stays on screen, in game seconds.</summary>
    const float RefusalSeconds = 8;

    public string[] reaction_tags = ["Player"];

    public string name_mission_prefab = "";

    /// <summary>Also start for someone arriving in a vehicle.</summary>
    public bool isEnter_Car;

    /// <summary>Kept for the scene's wiring; nothing reads it.</summary>
    public Node[] take_gameObject = [];

    [Optional]
    public Node? temp_mission;

    /// <summary>Text 0 is the refusal.</summary>
    public Mission_Message message_manager = new();

    Routine? hideRefusal;

    protected override void TriggerEntered(Collider other)
    {
        for (int i = 0; i < reaction_tags.Length; i++)
            if (isEnter_Car || other.Node.Parent == null || other.Node.Parent.Tag != "Vehicle")
                Compare_(i, other);
    }

    public void Compare_(int i, Collider other)
    {
        if (other.Node.Tag != reaction_tags[i])
            return;
        var main = Scene3D.Main?.Node;
        var ui = main?.Get<GameUI>();
        if (Prefs.GetInt(Garbage_car.LevelKey) == 0 && ui != null && ui.Check_work_demands(Garbage_car.Job))
        {
            message_manager.cur_id_text = -1;
            message_manager.SendMessage_text(false, this, 0, false);
            hideRefusal?.Stop();
            hideRefusal = Run(HideRefusal(main?.Get<UI_element>()));
            return;
        }
        var needs = ui?.scr_Objectives_manager;
        // Both are asked, so that each shows its own advice when it is too low.
        bool rested = needs?.Remove_energy(0) ?? true;
        bool fed = needs?.Remove_hungry(0) ?? true;
        if (rested && fed)
            Load_mission(0);
    }

    /// <summary>Creates the run at the origin and hides the ring while it exists. The number is not used.</summary>
    public void Load_mission(int id_mission)
    {
        if (Assets.Load<Template>(MissionFolder + name_mission_prefab) is not { } template)
            return;
        temp_mission = template.Spawn(null, Vector3.Zero, Quaternion.Identity);
        temp_mission.Send(nameof(Garbage_car.Take_Loader), Node);
        Node.SetActive(false);
    }

    static IEnumerator HideRefusal(UI_element? hub)
    {
        yield return Wait.Seconds(RefusalSeconds);
        hub?.text_message?.Node.Parent?.Get<Engine.Animation.Animator>()?.Play(Mission_Message.Disable);
    }
}
