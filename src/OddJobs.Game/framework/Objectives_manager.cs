using OddJobs.Engine.Graphics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;

namespace OddJobs.Game;

/// <summary>
/// To the player: the three objective slots on the HUD. Each suggests something to do; when it is done somewhere in
/// the town, the activity posts the objective's id to the mailbox, the slot sparkles, mood rises, and a while later
/// a new suggestion takes its place. It also runs the needs and the money dream.
/// </summary>
public sealed partial class Objectives_manager : Behaviour
{
    /// <summary>The completion mailbox, and how far the property objectives have come.</summary>
    public const string MailboxKey = "id_complete_aim", SubjectKey = "subject_aim";

    /// <summary>The story step from which objectives are drawn at random.</summary>
    public const string StoryKey = "Story_mission";
    const int LastTutorialStep = 3;

    public const string Empty = "-2", Idle = "-1";
    public const string EnableState = "Enable_aim", StarsState = "Stars", NullState = "Null";

    public const int Slots = 3;

    public Needs needs = new();

    public Dream_manager dream_manager = new();

    /// <summary>The needs fall only while true; a briefing may hold them.</summary>
    public bool isRemoving_needs = true;

    public Aims_type[] aim_types = [];

    public string[] id_aim = [Empty, Empty, Empty];

    public static string id_complete_aim = Idle;

    static Objectives_manager() => World.OnNewWorld(() => id_complete_aim = Idle);

    public bool isAim_disable;

    /// <summary>The slot completed last.</summary>
    public int cur_aim_disable;

    public Rgba color_white_alpha = new(1, 1, 1, 0);

    public AIM_source[] aim_sources = [new(), new(), new()];

    public Node? panel_congratulation;

    /// <summary>Advice: text 0 too hungry, text 1 too tired.</summary>
    public Mission_Message message_manager = new();

    public Routine?[] aim_corotines = new Routine?[Slots];

    public next_aim[] next_aims = new next_aim[Slots];

    [Optional]
    public GameUI? scr_GameUI;

    /// <summary>Slots whose completion waits for the mood to fill before they clear and draw again.</summary>
    readonly bool[] clear_pending = new bool[Slots];

    protected override void Started()
    {
        Prefs.SetString(MailboxKey, Idle);
        id_complete_aim = Idle;
        needs.Start(this);
        dream_manager.Start(this);
        for (int slot = 0; slot < Slots; slot++)
        {
            id_aim[slot] = Empty;
            if (aim_sources[slot].image_aims is { } picture)
                picture.Enabled = false;
            SlotPanel(slot)?.SetActive(false);
        }
        foreach (var type in aim_types)
            foreach (var aim in type.aims)
                if (!string.IsNullOrEmpty(aim.key_localization))
                    aim.description = Texts.Get(aim.key_localization);
        // Past the tutorials the story draws objectives each time a mission loads, the town's start among them.
        if (Prefs.GetInt(StoryKey) > LastTutorialStep)
            GenerationAims();
    }

    protected override void Tick()
    {
        if (isRemoving_needs)
            needs.Step(Clock.Delta);
        if (!panel_congratulation.Alive() || !panel_congratulation.ActiveSelf)
            ReadMailbox();
        if (isAim_disable && !needs.isLerpUp_mood)
            ClearCompleted();
        dream_manager.Update();
    }

    /// <summary>A wait cut short while the panel was hidden is drawn again, so the slot does not stay empty.</summary>
    protected override void Activated()
    {
        for (int slot = 0; slot < Slots; slot++)
            if (aim_corotines[slot] is { Running: false })
            {
                aim_corotines[slot] = null;
                GenerateAIM(slot);
            }
    }

    protected override void Destroyed() => needs.Save();

    void ReadMailbox()
    {
        id_complete_aim = Prefs.GetString(MailboxKey, Idle);
        for (int slot = 0; slot < Slots; slot++)
            if (id_aim[slot] == id_complete_aim)
            {
                Complete_aim(slot);
                id_aim[slot] = Empty;
                return;
            }
    }

    void ClearCompleted()
    {
        for (int slot = 0; slot < Slots; slot++)
        {
            if (!clear_pending[slot])
                continue;
            clear_pending[slot] = false;
            var source = aim_sources[slot];
            if (source.anim_effects is { } effects)
            {
                effects.Play(NullState);
                effects.Enabled = false;
            }
            if (source.image_aims != null)
                source.image_aims.Enabled = false;
            if (source.image_stars != null)
                source.image_stars.Color = color_white_alpha;
            if (source.image_lines != null)
                source.image_lines.Color = color_white_alpha;
            SlotPanel(slot)?.SetActive(false);
        }
        isAim_disable = false;
    }

    Node? SlotPanel(int slot) => aim_sources[slot].aim_description?.Node.Parent?.Parent;
}
