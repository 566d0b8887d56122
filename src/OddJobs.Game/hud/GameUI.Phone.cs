using OddJobs.Engine.Scenes;
using OddJobs.Engine.Storage;
using OddJobs.Engine.Ui;

namespace OddJobs.Game;

/// <summary>The phone's pages: from the home page to the map, the jobs, the licences, the statistics and the other apps, and back.</summary>
public sealed partial class GameUI
{
    /// <summary>The home page's still state, which the map page plays as it covers it.</summary>
    public const string HomeStill = "Null";

    public const string LicenceKey = "DrLicence";

    /// <summary>Page buttons: 0 map, 1 jobs, 2 licences, 3 statistics, 4 buildings, 5 messages, 6 bank, 7 calls; -2 home, -1 back.</summary>
    public void Button_phone(int id_button)
    {
        if (panels.phone_loop_load.Alive() && panels.phone_loop_load.ActiveSelf)
            panels.phone_loop_load.SetActive(false);
        switch (id_button)
        {
            case 0:
                panels.phone_icons?.Play(HomeStill);
                Show(panels.phone_map, true);
                Run(HideHomeSoon());
                MapPanZoom(true);
                break;
            case 1:
                // The rows read their levels first, so that each arrow answers for the level the job is at now.
                foreach (var job in phone_work_info_elements)
                {
                    job.Show();
                    TurnArrow(job, open: false);
                }
                Button_phone_works(-2);
                OpenPage(panels.phone_works);
                RecalculateJobsList();
                break;
            case 2:
                foreach (var (row, i) in phone_licences.Select((r, i) => (r, i)))
                {
                    bool owned = Prefs.GetInt(LicenceKey + i) == Work_info_demands.LicenceOwned;
                    Show(row.owned, owned);
                    Show(row.missing, !owned);
                }
                OpenPage(panels.phone_driving_licencies);
                break;
            case 3:
                OpenPage(panels.phone_stats);
                foreach (var stat in phone_stats_source)
                {
                    float value = Prefs.GetFloat(stat.pprefs_key);
                    if (stat.image_progres.Alive())
                        stat.image_progres.FillAmount = value;
                    if (stat.text_value.Alive())
                        stat.text_value.Text = ((int)(value * 100)).ToString();
                }
                break;
            case 4:
                OpenPage(panels.phone_buildings);
                break;
            case 5:
                OpenPage(panels.phone_sms);
                break;
            case 6:
                OpenPage(panels.phone_bank);
                break;
            case 7:
                OpenPage(panels.phone_calls);
                break;
            case -2:
                ShowHome();
                break;
            case -1:
                MapPanZoom(false);
                if (panels.phone_icons is { } home && home.Node.ActiveSelf)
                {
                    Button_ShowBigMap();
                    break;
                }
                Button_phone_works(-1);
                ShowHome();
                break;
        }
    }

    /// <summary>The home page and none of the apps.</summary>
    void ShowHome()
    {
        Show(panels.phone_icons?.Node, true);
        foreach (var page in new[] { panels.phone_map, panels.phone_driving_licencies, panels.phone_works, panels.phone_stats, panels.phone_buildings, panels.phone_sms, panels.phone_bank, panels.phone_calls })
            Show(page, false);
    }

    void OpenPage(Node? page)
    {
        Show(panels.phone_icons?.Node, false);
        Show(page, true);
    }

    /// <summary>The map slides over the home page; the home page goes a moment later, in real time.</summary>
    System.Collections.IEnumerator HideHomeSoon()
    {
        yield return Wait.RealSeconds(0.01f);
        Show(panels.phone_icons?.Node, false);
    }

    /// <summary>The big map's drag and zoom, which follow the map page.</summary>
    void MapPanZoom(bool enabled)
    {
        if (mapUI.mapPlane?.Get<MoveMap>() is { } pan)
            pan.Enabled = enabled;
    }
}
