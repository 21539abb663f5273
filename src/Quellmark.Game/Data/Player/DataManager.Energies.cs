namespace Quellmark.Game.Data;

// The energies that grow back on the server's clock, counted on the client's copy between replies, in every scene; the
// rift's tickets with them, which each game day's turn gives back.
public partial class DataManager
{
    public const int DemonBossEnergyCap = 10;

    /// <summary>The rift's tickets: the most that the days give back, and how many each day's turn gives.</summary>
    public const int RiftTicketCap = 10, RiftTicketsPerDay = 3;

    private const int MinutesPerHour = 60, MinutesPerDay = 24 * MinutesPerHour;

    private readonly (EnergyRefill Refill, Func<LoginModel, int> Cap, Func<LoginModel, int> Held, Action<LoginModel, int> Grow)[] _energies =
    [
        (new(GameCalendar.MinutesPerEnergy), player => player.max_energy, player => player.current_energy,
            (player, energy) => player.current_energy = energy),
        (new(MinutesPerHour), _ => RedDots.FullDojoEnergy, player => player.pvp_energy, (player, energy) => player.pvp_energy = (byte)energy),
        (new(MinutesPerHour), _ => DemonBossEnergyCap, player => player.db_energy, (player, energy) => player.db_energy = (ushort)energy),

        // Counted from the reply's own time as the energies are: a sign-in written before the turn and a game minimised over
        // it kept the day before's tickets in the lobby, the day's popup closed, until the next reply.
        (new(MinutesPerDay, RiftTicketsPerDay, GameCalendar.DayStartHour * MinutesPerHour), _ => RiftTicketCap,
            player => player.rift_tickets, (player, tickets) => player.rift_tickets = (byte)tickets),
    ];

    /// <summary>
    /// A reply has told the energies as the server held them when it wrote the reply; but for the main energy when it was
    /// kept from a newer run start, whose points the frames have counted since.
    /// </summary>
    private void EnergiesTold(DateTime describedAt, bool keepsMainEnergy)
    {
        foreach (var energy in _energies.Skip(keepsMainEnergy ? 1 : 0))
        {
            energy.Refill.Told(describedAt);
        }
    }

    protected override void OnFrame()
    {
        foreach (var (refill, cap, held, grow) in _energies)
        {
            grow(loginModel, refill.Advance(held(loginModel), cap(loginModel), ServerNowAcrossPauses));
        }
    }
}
