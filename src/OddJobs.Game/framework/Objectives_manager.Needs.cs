namespace OddJobs.Game;

public sealed partial class Objectives_manager
{
    /// <summary>The advice lines of <see cref="message_manager"/>.</summary>
    public const int HungryAdvice = 0, TiredAdvice = 1;

    /// <summary>Spends energy; false, with the advice to sleep, when the player is too tired. 0 only asks.</summary>
    public bool Remove_energy(float remove_value) => Spend(ref Needs.amount_energy, remove_value, TiredAdvice);

    /// <summary>Spends hunger; false, with the advice to eat, when the player is too hungry. 0 only asks.</summary>
    public bool Remove_hungry(float remove_value) => Spend(ref Needs.amount_hungry, remove_value, HungryAdvice);

    public void Add_hungry(float add_value)
    {
        if (add_value > 0)
            needs.Add_hungry(add_value);
    }

    public void Add_energy(float add_value)
    {
        if (add_value > 0)
            needs.Add_energy(add_value);
    }

    bool Spend(ref float level, float amount, int advice)
    {
        if (level > Needs.Floor)
            level -= amount;
        if (level > Needs.Floor)
            return true;
        message_manager.Send_Advise(advice);
        return false;
    }
}
