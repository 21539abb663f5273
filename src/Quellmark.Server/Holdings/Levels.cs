using Quellmark.Protocol.Rules;

namespace Quellmark.Server;

/// <summary>A player's level and energy.</summary>
[Document("vitals")]
public sealed class Vitals
{
    public int Level { get; set; } = 1;

    public long Experience { get; set; }

    /// <summary>The energy at <see cref="EnergyCountedAt"/>; what has grown back since is added when it is read.</summary>
    public int Energy { get; set; }

    public DateTime EnergyCountedAt { get; set; }
}

/// <summary>Levelling up, and energy, which grows by one on every five-minute mark until the bar is full.</summary>
public static class Levels
{
    private const int MaxStoredEnergy = 99_999;

    extension(Account account)
    {
        public int Level => account.Get<Vitals>().Level;

        public int MaxEnergy => account.World.Player.MaxEnergy.RoundedAt(account.Level);

        public int Energy
        {
            get
            {
                var vitals = account.Get<Vitals>();
                var grown = Math.Min(vitals.Energy + MarkOf(account.Now) - MarkOf(vitals.EnergyCountedAt), account.MaxEnergy);
                return (int)Math.Max(vitals.Energy, grown);
            }
        }

        public void SpendEnergy(int amount)
        {
            Refusal.Unless(amount >= 0 && amount <= account.Energy, RunStartRefusals.NotEnoughEnergy);
            account.AddEnergy(-amount);
            account.Announce(new EnergySpent(amount));
        }

        internal void AddEnergy(int amount)
        {
            if (amount != 0)
            {
                var vitals = account.Get<Vitals>();
                vitals.Energy = Math.Min(account.Energy + amount, MaxStoredEnergy);
                vitals.EnergyCountedAt = account.Now;
            }
        }

        internal void AddExperience(long amount)
        {
            if (amount <= 0)
            {
                return;
            }

            var table = account.World.Player;
            var vitals = account.Get<Vitals>();

            // At the top level the bar stops just short of full, or the client would count on to a level that does not exist.
            vitals.Experience = Math.Min(vitals.Experience + amount, table.ExperienceFor(table.MaxLevel + 1) - 1);
            while (vitals.Experience >= table.ExperienceFor(vitals.Level + 1))
            {
                LevelUp(account, table);
            }
        }
    }

    private static void LevelUp(Account account, PlayerTable table)
    {
        // First the gift, which also settles what grew back under the old cap.
        account.Grant(new Reward { Energy = table.LevelUpEnergy, Magatamas = table.LevelUpMagatamas });
        var level = ++account.Get<Vitals>().Level;
        account.Granted.LevelUps.Add(new LevelUpModel
        {
            level = level,
            description = $"Level {level}",
            max_energy = account.MaxEnergy,
            energy_to_add = table.LevelUpEnergy,
            reward_magatamas = (ushort)table.LevelUpMagatamas,
        });
        account.Announce(new LevelReached(level));

        // The guild's screens show each member's level: mates who have them open read the guild again.
        Guilds.StandingChanged(account);
    }

    private static long MarkOf(DateTime time) => time.Ticks / (GameCalendar.MinutesPerEnergy * TimeSpan.TicksPerMinute);

    [Describes]
    private static void Describe(Account account, AccountState state)
    {
        state.level = account.Level;
        state.total_experience_earned = account.Get<Vitals>().Experience;
        state.current_energy = account.Energy;
        state.max_energy = account.MaxEnergy;
    }
}
