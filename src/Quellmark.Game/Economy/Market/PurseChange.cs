namespace Quellmark.Game.Economy;

/// <summary>What a purchase shown before its reply took off the purse and put in it.</summary>
public readonly record struct PurseChange(double Mons = 0, double Magatamas = 0, double Essence = 0, int Omamoris = 0)
{
    public void Apply(LoginModel purse)
    {
        purse.mons -= Mons;
        purse.magatamas -= Magatamas;
        purse.essence += Essence;
        purse.raid_tickets += Omamoris;
    }

    /// <summary>
    /// Undoes the purchase on the purse where no reply has told it since: a reply told later says what the server holds, and
    /// a refused purchase never changed that. The mons and the magatamas are told apart, by the listings.
    /// </summary>
    public void GiveBack(LoginModel purse, PurseTold then, PurseTold now)
    {
        if (now.Mons == then.Mons)
        {
            purse.mons += Mons;
        }

        if (now.Magatamas == then.Magatamas)
        {
            purse.magatamas += Magatamas;
        }

        if (now.Player == then.Player)
        {
            purse.essence -= Essence;
            purse.raid_tickets -= Omamoris;
        }
    }
}
