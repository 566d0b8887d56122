using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>What the phone button asks of the phone's apps as it opens: the clock at the top, and the rating message.</summary>
public sealed partial class GameUI
{
    partial void Show_phone_clock(string time)
    {
        if (phone_work_info_source_demands.text_time_mobile.Alive())
            phone_work_info_source_demands.text_time_mobile.Text = time;
    }

    partial void Rating_SMS(int id_sms) => App_SMS.Active_SMS(id_sms);
}
