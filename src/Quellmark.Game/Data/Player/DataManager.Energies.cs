namespace Quellmark.Game.Data;

// The energies that grow back on the server's clock, counted on the client's copy between replies, in every scene.
public partial class DataManager
{
    public const int DemonBossEnergyCap = 10;

    private const int MinutesPerHour = 60;

    private readonly (EnergyRefill Refill, Func<LoginModel, int> Cap, Func<LoginModel, int> Held, Action<LoginModel, int> Grow)[] _energies =
    [
        (new(GameCalendar.MinutesPerEnergy), player => player.max_energy, player => player.current_energy,
            (player, energy) => player.current_energy = energy),
        (new(MinutesPerHour), _ => RedDots.FullDojoEnergy, player => player.pvp_energy, (player, energy) => player.pvp_energy = (byte)energy),
        (new(MinutesPerHour), _ => DemonBossEnergyCap, player => player.db_energy, (player, energy) => player.db_energy = (ushort)energy),
    ];

    /// <summary>A reply has told the energies as the server held them when it wrote the reply.</summary>
    private void EnergiesTold(DateTime describedAt)
    {
        foreach (var energy in _energies)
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
