/*
 * Draws the phone's jobs list and unfolds a tapped job into the demands of its next level.
 * Button_phone_works is the way in: -1 hides the demand rows, restores the outlines and carries on
 * as -2, which refreshes, while a job's index goes to TapRow. The whole list shares one set of
 * demand rows, so TapRow moves them beneath the tapped job, shows those still unmet and has
 * FillDemand write them. Which job is open is held only in its arrow's rotation, set by TurnArrow
 * and read by IsOpen.
 */
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Ui;
using static OddJobs.Game.Work_info_demands;

namespace OddJobs.Game;

/// <summary>The phone's jobs page: a row per job, and under a tapped row what its next level still asks for.</summary>
public sealed partial class GameUI
{
    /// <summary>-1 closes every row and refreshes; -2 refreshes the arrows, names and icons; 0 or more taps that job's row.</summary>
    public void Button_phone_works(int id_work)
    {
        if (id_work == -1)
        {
            HideDemands();
            foreach (var job in phone_work_info_elements)
                Outline(job, true);
            id_work = -2;
        }
        if (id_work == -2)
        {
            // The arrow's parent node is switched, not the arrow itself, so a job whose check
            // fails loses the arrow together with its button.
            for (int i = 0; i < phone_work_info_elements.Length; i++)
                if (phone_work_info_elements[i].source.image_arrow?.Node.Parent is { } button)
                    Show(button, Check_work_demands(i));
            Rename_work_info_elements();
        }
        else if (id_work >= 0 && id_work < phone_work_info_elements.Length)
            TapRow(id_work);
        // Runs for every id, after each early return in TapRow too, because showing or hiding
        // demand rows changes the list's length. It also sends the list back to its top.
        RecalculateJobsList();
    }

    void TapRow(int id)
    {
        var job = phone_work_info_elements[id];
        var panel = phone_work_info_source_demands;
        // A job counts as started from level 1, or at level 0 once any experience is saved; that
        // picks picture 1 over picture 0.
        bool started = job.cur_lvl > 0 || Prefs.GetFloat(job.ExperienceKey) != 0;
        if (panel.image_promo_up.Alive() && panel.sprites_promo_up.Length > 1)
            panel.image_promo_up.Picture = panel.sprites_promo_up[started ? 1 : 0];
        foreach (var other in phone_work_info_elements)
            Outline(other, other != job);
        // A second tap on an open job only folds it. This must be asked before the loop below
        // turns the tapped arrow to open, or every tap would look like a second one.
        if (IsOpen(job))
        {
            TurnArrow(job, open: false);
            HideDemands();
            return;
        }
        foreach (var other in phone_work_info_elements)
            TurnArrow(other, open: other == job);
        if (job.source.panels_father is { } row)
        {
            // Keeps the demand rows directly under the job in array order. A demand from below
            // needs the next slot: with the job at 2 and demands at 5 and 6, they land at 3 and 4.
            // One from above takes p itself, since lifting it out moves the job up by one: with
            // the job at 5 and a demand at 1, the job slides to 4 and the demand lands at 5.
            int p = row.SiblingIndex;
            foreach (var demand in phone_work_info_panels_demands)
            {
                if (demand == null || demand.Parent != row.Parent)
                    continue;
                if (demand.SiblingIndex > p)
                    p++;
                demand.SiblingIndex = p;
            }
        }
        // With no demands record for this level the heading goes too, and rows left by another job
        // are cleared. The arrow stays open, so the next tap folds the job.
        if (job.DemandsAt(job.cur_lvl) is not { } needs)
        {
            HideDemands();
            return;
        }
        Show(DemandRow(0), true);
        foreach (var g in Groups)
        {
            // The group's number doubles as its index in the demand rows, so the enum and the
            // array must keep the same order; index 0 is the heading.
            bool shown = needs.Unmet(g);
            Show(DemandRow((int)g), shown);
            if (shown)
                FillDemand(g, needs);
        }
    }

    void FillDemand(Group g, Work_info_demands d)
    {
        var w = phone_work_info_source_demands;
        string Label(int i) => i < w.localization_modules.Length ? w.localization_modules[i].name : "";
        switch (g)
        {
            case Group.Characteristic:
                SetText(w.text_characteristic_needed, Texts.Get(d.lk_name_char));
                SetText(w.text_characteristic_value_needed, d.f_need_char.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
            case Group.Characteristic2:
                SetText(w.text_characteristic2_needed, Texts.Get(d.lk_name_char2));
                SetText(w.text_characteristic2_value_needed, d.f_need_char2.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
            case Group.Licence:
                SetText(w.text_licence_needed, Label(0) + " " + d.name_licence);
                SetPicture(w.image_licence_needed, d.sprite_licencies);
                break;
            case Group.WorkLevel:
                SetText(w.text_work_lvl_needed, d.name_work + " " + d.need_work_lvl);
                SetPicture(w.image_work_lvl_needed, d.sprite_work);
                break;
            case Group.Vehicle:
                SetText(w.text_vehicle_needed, Label(1) + " " + d.name_vehicle);
                break;
            case Group.Clothes:
                SetText(w.text_clothes_needed, Label(2) + " " + d.descrc_closes + " " + d.name_clothes);
                break;
            case Group.Clothes2:
                SetText(w.text_clothes2_needed, Label(2) + " " + d.descrc_closes2 + " " + d.name_clothes2);
                break;
        }
    }

    /// <summary>Each row's name and icon from its record.</summary>
    public void Rename_work_info_elements()
    {
        foreach (var job in phone_work_info_elements)
        {
            SetText(job.source.text_work_name, job.name);
            SetPicture(job.source.image_work_icon, job.sprite_icon_work);
        }
    }

    /// <summary>The list grows with its shown rows, so that it scrolls to its end, and goes back to its top.</summary>
    public void Recalculate_length_RectTransform(UiRect rect)
    {
        // Without a grid all three measures are 0 and so is the height. With cells of 100, spacing
        // 10, padding 20 and four active rows it is 4 * 110 + 20 = 460; hidden rows add nothing.
        var grid = rect.Get<UiGrid>();
        float cell = grid?.CellSize.Y ?? 0, spacing = grid?.Spacing.Y ?? 0, inset = grid?.Padding ?? 0;
        float height = 0;
        foreach (var child in rect.Node.Children)
            if (child.ActiveSelf)
                height += cell + spacing;
        rect.Size = rect.Size with { Y = height + inset };
        rect.AnchoredPosition = Vector2.Zero;
    }

    void RecalculateJobsList()
    {
        if (phone_work_info_elements.FirstOrDefault()?.source.panels_father?.Parent?.Get<UiRect>() is { } list)
            Recalculate_length_RectTransform(list);
    }

    void HideDemands()
    {
        foreach (var row in phone_work_info_panels_demands)
            Show(row, false);
    }

    Node? DemandRow(int i) => i < phone_work_info_panels_demands.Length ? phone_work_info_panels_demands[i] : null;

    /// <summary>
    /// The angle is compared as a difference from 0, so 359.5 still reads as open, while the
    /// default closed turn of 90 does not. A job without an arrow never counts as open.
    /// </summary>
    static bool IsOpen(Work_info_element job) => job.source.image_arrow is { } arrow && MathF.Abs(Angles.Delta(0, arrow.Node.LocalEuler.Z)) < 1;

    /// <summary>An open row's arrow points down, a closed one's is turned by <see cref="rot_90"/>.</summary>
    void TurnArrow(Work_info_element job, bool open)
    {
        if (job.source.image_arrow is not { } arrow)
            return;
        arrow.Node.LocalEuler = open ? Vector3.Zero : rot_90;
        arrow.Picture = open ? sprite_arrow_open : sprite_arrow_closed;
    }

    static void Outline(Work_info_element job, bool on)
    {
        // The outline is a node of its own, so that the painter leaves it out with the node.
        Show(job.source.fon_outline?.Node, on);
    }

    static void SetText(UiText? text, string value)
    {
        if (text.Alive())
            text.Text = value;
    }

    static void SetPicture(UiImage? image, Engine.Graphics.Texture? picture)
    {
        if (image.Alive())
            image.Picture = picture;
    }
}
