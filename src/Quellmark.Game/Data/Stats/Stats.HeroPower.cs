/*
 * Rates a build in two ways, both with the formulas of HeroPower. GetHeroPower reads this block
 * through its getters, so perks, sets and overrides count. GetHeroPowerPreview instead rates two
 * lists of pieces with HeroPowerOf, which starts from fixed base values and ignores this block's
 * fields, and returns the difference.
 */
namespace Quellmark.Game.Data;

// Hero power: one number that rates a build.
public partial class Stats
{
    /// <summary>The hero power of one point of a secondary stat.</summary>
    public const int _extraEstetic = HeroPower.PerPoint;

    /// <summary>
    /// Base strength and defence go in with their perk already applied, while their magic bonuses
    /// go in raw with the perk beside them. The five secondary scores are summed into one number
    /// first.
    /// </summary>
    public int GetHeroPower() => HeroPower.Of(new HeroPowerBlock(
        _VTB, getVITPlus(),
        GetSTRAesthetics(), _STRPlus, Store.GetVIPPerkSTR(),
        getDEFAesthetics(), _DEFPlus, Store.GetLeagueBenefitsDEF(),
        GetBLCKHeroPower() + GetPWHeroPower() + GetLCKHeroPower() + GetDXHeroPower() + GetPRHeroPower()));

    /// <summary>How the hero power would change if a worn piece gave way to one from the inventory.</summary>
    public int GetHeroPowerPreview(double IDActual, double IDNew)
    {
        // Both sides are rated by the same method on the same base, so the result is positive when
        // the new piece makes the better build and negative when it makes a worse one.
        var app = AppController.instance;
        var current = HeroPowerOf(app._Elements, Store.GetisSetEffect());
        return HeroPowerOf(app.WornAfterSwap(IDActual, IDNew), Store.GetisSetEffectPreview(IDActual, IDNew)) - current;
    }

    public virtual int GetPRHeroPower() => HeroPower.PrecisionOf(GetPR(), GetEleAttMul());

    public virtual int GetDXHeroPower() => HeroPower.DexterityOf(GetDX(), GetAtkSpeed());

    public virtual int GetLCKHeroPower() => HeroPower.LuckOf(GetLCK(), GetCRTPer());

    public virtual int GetPWHeroPower() => HeroPower.PowerOf(GetPW(), GetMC(), GetEFC());

    public virtual int GetBLCKHeroPower() => HeroPower.BlockOf(GetBLCK(), GetSPKDMG());

    /// <summary>
    /// These overloads take the gain above the starting value, not the full value: HeroPowerOf
    /// passes 0.05 for a critical chance of 0.15.
    /// </summary>
    public int GetPRHeroPower(float value) => HeroPower.Precision(value);

    public int GetDXHeroPower(float value) => HeroPower.Dexterity(value);

    public int GetLCKHeroPower(float value) => HeroPower.Luck(value);

    public int GetPWHeroPower(float criticalMultiplier, float charge) => HeroPower.Power(criticalMultiplier, charge);

    public int GetBLCKHeroPower(float value) => HeroPower.Block(value);

    private protected static int Points(float points) => HeroPower.Points(points);

    /// <summary>Rates a set of pieces on a fresh samurai, whatever this block holds.</summary>
    private int HeroPowerOf(IReadOnlyList<Element> pieces, SetInfo set)
    {
        // Adds each piece's value to the start, so an empty list gives the start itself.
        double Total(double start, Func<Element, double> value) => pieces.Aggregate(start, (sum, piece) => sum + value(piece));
        // A set counts only for the stats of its own colour: three or four pieces give the lesser
        // level, five the greater, and other counts nothing.
        float LevelOf(ColorType colour) => set.Active && set.ID == (int)colour
            ? set.Quantity switch { 3 or 4 => SetBonus.LesserLevel, 5 => SetBonus.GreaterLevel, _ => 0 }
            : 0;

        var spike = SetBonus.SpikeDamage.Apply(Total(0, piece => piece.GetSPKDMG()), LevelOf(ColorType.Wildlife));
        var elemental = SetBonus.ElementalAttack.Apply(Total(1, piece => piece.GetEleAttMul()), LevelOf(ColorType.Blood));
        var chance = SetBonus.CriticalChance.Apply(Total(0.1f, piece => piece.GetCRTPer()), LevelOf(ColorType.Night));
        var multiplier = SetBonus.CriticalMultiplier.Apply(Total(1.5, piece => piece.GetMC()), LevelOf(ColorType.Mastery));
        var charge = SetBonus.FullCounterCharge.Apply(Total(1, piece => piece.GetEFC()), LevelOf(ColorType.Mastery));
        var speed = SetBonus.AttackSpeed.Apply(Total(1, piece => piece.GetAtkSpeed()), LevelOf(ColorType.Light));
        // The cap belongs to the Night set: with it a chance of 0.8 becomes 0.75, without it the
        // chance goes on uncapped.
        if (LevelOf(ColorType.Night) > 0)
        {
            chance = Math.Min(chance, 0.75);
        }

        // 65, 60 and 335 are the strength, defence and life before any piece. The secondary starts
        // (0.1, 1, 1.5) are taken off again, so only what pieces and set add earns points.
        return HeroPower.Raised(65 + pieces.Sum(piece => piece.GetSTRGameplay()), Store.GetVIPPerkSTR())
            + HeroPower.Raised(60 + pieces.Sum(piece => piece.getDEFGameplay()), Store.GetLeagueBenefitsDEF())
            + 335 + pieces.Sum(piece => (int)piece.getVTGameplay())
            + GetBLCKHeroPower((float)spike)
            + GetLCKHeroPower((float)(chance - 0.1))
            + GetDXHeroPower((float)(speed - 1))
            + GetPWHeroPower((float)(multiplier - 1.5), (float)(charge - 1))
            + GetPRHeroPower((float)(elemental - 1));
    }
}
