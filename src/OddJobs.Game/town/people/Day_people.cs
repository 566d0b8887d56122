using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>
/// The people who spend the day out in the square: they are there from morning to evening, and at night all but a
/// few stragglers have gone home.
/// </summary>
public sealed class Day_people : Behaviour
{
    /// <summary>The hours the day crowd is out, from the first to before the second.</summary>
    public const float Morning = 7, Evening = 21;

    /// <summary>Out by day only.</summary>
    public Node[] day_only = [];

    int shownFor = -1;

    protected override void Tick()
    {
        int hour = (int)UI_element.time_world_h;
        if (hour == shownFor)
            return;
        shownFor = hour;
        bool day = hour >= Morning && hour < Evening;
        foreach (var person in day_only)
            if (person.Alive() && person.ActiveSelf != day)
                person.SetActive(day);
    }
}
