namespace Quellmark.Game.Data;

// Hero power: one number that rates a build.
public partial class Stats
{
    /// <summary>The hero power of one point of a secondary stat.</summary>
    public const int _extraEstetic = 10;

    // How much of each child value makes one point.
    private protected const float ElementalPerPoint = 0.002736f;
    private protected const float ChargePerPoint = 0.01f;
    private const float SpeedPerPoint = 0.0014545454f;
    private const float CriticalChancePerPoint = 0.0005727273f;
    private const float CriticalMultiplierPerPoint = 0.0018181818f;
    private const float SpikePerPoint = 0.0011363636f;

    public int GetHeroPower() =>
        (int)_VTB + (int)_VTPlus
        + GetSTRAesthetics() + Raised(_STRPlus, Store.GetVIPPerkSTR())
        + getDEFAesthetics() + Raised(_DEFPlus, Store.GetLeagueBenefitsDEF())
        + GetBLCKHeroPower() + GetPWHeroPower() + GetLCKHeroPower() + GetDXHeroPower() + GetPRHeroPower();

    /// <summary>How the hero power would change if a worn piece gave way to one from the inventory.</summary>
    public int GetHeroPowerPreview(double IDActual, double IDNew)
    {
        var app = AppController.instance;
        var current = HeroPowerOf(app._Elements, Store.GetisSetEffect());
        return HeroPowerOf(app.WornAfterSwap(IDActual, IDNew), Store.GetisSetEffectPreview(IDActual, IDNew)) - current;
    }

    public virtual int GetPRHeroPower() => GetPR() < 1 ? 0 : GetPRHeroPower((float)(GetEleAttMul() - 1));

    public virtual int GetDXHeroPower() => GetDX() < 1 ? 0 : GetDXHeroPower((float)(GetAtkSpeed() - 1));

    public virtual int GetLCKHeroPower() => GetLCK() < 1 ? 0 : GetLCKHeroPower((float)(GetCRTPer() - 0.1));

    public virtual int GetPWHeroPower() => GetPW() < 1 ? 0 : GetPWHeroPower((float)(GetMC() - 1.2), (float)(GetEFC() - 1));

    public virtual int GetBLCKHeroPower() => GetBLCK() < 1 ? 0 : GetBLCKHeroPower((float)GetSPKDMG());

    public int GetPRHeroPower(float value) => Points(value * 2 / ElementalPerPoint);

    public int GetDXHeroPower(float value) => Points(value * 3 / SpeedPerPoint);

    public int GetLCKHeroPower(float value) => Points(value * 1.5f / CriticalChancePerPoint);

    public int GetPWHeroPower(float criticalMultiplier, float charge) =>
        Points(criticalMultiplier / CriticalMultiplierPerPoint) + Points(charge / ChargePerPoint);

    public int GetBLCKHeroPower(float value) => Points(value / SpikePerPoint);

    private protected static int Points(float points) => (int)Math.Round((double)points, MidpointRounding.ToEven) * _extraEstetic;

    /// <summary>Rates a set of pieces on a fresh samurai, whatever this block holds.</summary>
    private int HeroPowerOf(IReadOnlyList<Element> pieces, SetInfo set)
    {
        double Total(double start, Func<Element, double> value) => pieces.Aggregate(start, (sum, piece) => sum + value(piece));
        float LevelOf(ColorType colour) => set.Active && set.ID == (int)colour
            ? set.Quantity switch { 3 or 4 => SetBonus.LesserLevel, 5 => SetBonus.GreaterLevel, _ => 0 }
            : 0;

        var spike = SetBonus.SpikeDamage.Apply(Total(0, piece => piece.GetSPKDMG()), LevelOf(ColorType.Wildlife));
        var elemental = SetBonus.ElementalAttack.Apply(Total(1, piece => piece.GetEleAttMul()), LevelOf(ColorType.Blood));
        var chance = SetBonus.CriticalChance.Apply(Total(0.1f, piece => piece.GetCRTPer()), LevelOf(ColorType.Night));
        var multiplier = SetBonus.CriticalMultiplier.Apply(Total(1.5, piece => piece.GetMC()), LevelOf(ColorType.Mastery));
        var charge = SetBonus.FullCounterCharge.Apply(Total(1, piece => piece.GetEFC()), LevelOf(ColorType.Mastery));
        var speed = SetBonus.AttackSpeed.Apply(Total(1, piece => piece.GetAtkSpeed()), LevelOf(ColorType.Light));
        if (LevelOf(ColorType.Night) > 0)
        {
            chance = Math.Min(chance, 0.75);
        }

        return Raised(65 + pieces.Sum(piece => piece.GetSTRGameplay()), Store.GetVIPPerkSTR())
            + Raised(60 + pieces.Sum(piece => piece.getDEFGameplay()), Store.GetLeagueBenefitsDEF())
            + 335 + pieces.Sum(piece => (int)piece.getVTGameplay())
            + GetBLCKHeroPower((float)spike)
            + GetLCKHeroPower((float)(chance - 0.1))
            + GetDXHeroPower((float)(speed - 1))
            + GetPWHeroPower((float)(multiplier - 1.5), (float)(charge - 1))
            + GetPRHeroPower((float)(elemental - 1));
    }
}
