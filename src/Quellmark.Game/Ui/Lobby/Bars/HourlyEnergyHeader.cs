namespace Quellmark.Game.Ui;

/// <summary>
/// The counters of a mode that has an energy of its own, refilled every hour, and two coins, each of which tells what it
/// is when tapped.
/// </summary>
public abstract class HourlyEnergyHeader(int cap, string coins, InfoType minorInfo, InfoType majorInfo) : View
{
    private CurrencyCounter _energy = null!;

    protected static LoginModel Player => DataManager.instance.loginModel;

    /// <summary>The client's copy, which the server's hours make grow by themselves (<see cref="DataManager"/>).</summary>
    protected abstract int Energy { get; }

    protected abstract (int Minor, int Major) Coins { get; }

    public abstract void OpenPopUp();

    /// <summary>The minor coin's bubble, by the mode's energy.</summary>
    public void PressInfoMinor() => PermanentCanvasController.instance.InfoCoin(_energy.Position, minorInfo);

    /// <summary>The major coin's bubble, by the mode's energy.</summary>
    public void PressInfoMajor() => PermanentCanvasController.instance.InfoCoin(_energy.Position, majorInfo);

    protected override Widget Build() =>
        new Row(2,
            _energy = new CurrencyCounter($"rewards/{coins}-energy", OpenPopUp),
            new CurrencyCounter($"rewards/{coins}-coin-minor", null, () => Loc.Number(Coins.Minor)) { Tapped = PressInfoMinor }.Named("MinorCoins"),
            new CurrencyCounter($"rewards/{coins}-coin-major", null, () => Loc.Number(Coins.Major)) { Tapped = PressInfoMajor }.Named("MajorCoins"))
        .FillHeight().At(Anchor.Right).Padded(14, 0).Skinned(Skins.Band).Blocking();

    protected override void OnFrame()
    {
        var seconds = DataManager.instance.GetSecondsNextEnergyDojo();
        _energy.ShowGauge(Energy, cap);
        _energy.ShowCountdown(Energy < cap ? TimeTexts.Clock(seconds) : "");
    }
}

public sealed class HeaderDojoElement() : HourlyEnergyHeader(RedDots.FullDojoEnergy, "dojo", InfoType.MinorPVP, InfoType.MajorPVP)
{
    protected override int Energy => Player.pvp_energy;

    protected override (int Minor, int Major) Coins => (Player.minor_pvp_coin, Player.major_pvp_coin);

    public override void OpenPopUp() => PermanentCanvasController.instance.Open<DojoEnergyPopup>();
}

public sealed class HeaderDemonBoss() : HourlyEnergyHeader(DataManager.DemonBossEnergyCap, "boss", InfoType.MinorDB, InfoType.MajorDB)
{
    protected override int Energy => Player.db_energy;

    protected override (int Minor, int Major) Coins => (Player.minor_db_coin, Player.major_db_coin);

    public override void OpenPopUp() => PermanentCanvasController.instance.OpenDemonBossEnergy();
}
