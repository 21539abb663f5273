namespace Quellmark.Game.Data;

// An item's values are its own plus its gem's. No perk, set effect or cap applies to a single piece.
public partial class Element
{
    public override int GetSTRGameplay() => GetSTRB() + _STRPlus;

    public override int GetSTRAesthetics() => GetSTRB();

    public override int GetSTRB() => _STRB + GemEquipped._STRB;

    public override int getDEFGameplay() => GetDEFB() + _DEFPlus;

    public override int getDEFAesthetics() => GetDEFB();

    public new int GetDEFB() => _DEFB + GemEquipped._DEFB;

    public override long getVTGameplay() => GetVTB() + _VTPlus + GetExtraLifePoints();

    public override long getVTAesthetics() => _VT + GemEquipped._VT;

    public new long GetVTB() => _VTB + GemEquipped._VTB;

    /// <summary>Life from the piece's unlocked secondary stats.</summary>
    public override int GetExtraLifePoints() =>
        _MagicSecondary.Where(stat => stat is { is_enable: true, magic_secondary_stat_id: >= 19 and <= 21 })
            .Sum(stat => (int)stat.quantity);

    public override int GetPR() => _PR + GemEquipped._PR;

    public override int GetDX() => _DX + GemEquipped._DX;

    public override int GetLCK() => _LCK + GemEquipped._LCK;

    public override int GetPW() => _PW + GemEquipped._PW;

    public override int GetBLCK() => _BLCK + GemEquipped._BLCK;

    public override double GetFCTime() => _FCTime + GemEquipped._FCTime;

    public override double GetEleAttMul() => _ElementalAttackMultiplier + GemEquipped._ElementalAttackMultiplier;

    /// <summary>Hides the fighter's rule: asked as a <see cref="Stats"/>, an item leaves its gem out.</summary>
    public new double GetAtkSpeed() => _AtkSpeed + GemEquipped._AtkSpeed;

    public override double GetCRTPer() => _CRTPer + GemEquipped._CRTPer;

    public override double GetEV() => _EV + GemEquipped._EV;

    public override double GetMC() => _MC + GemEquipped._MC;

    public override double GetEFC() => _EFC + GemEquipped._EFC;

    public override double GetBLCKTime() => _BLCKTime + GemEquipped._BLCKTime;

    public override double GetSPKDMG() => _SPKDMG + GemEquipped._SPKDMG;

    public override int GetPRHeroPower() => Points((float)GetEleAttMul() * 3 / HeroPower.ElementalPerPoint);

    public override int GetDXHeroPower() => GetDXHeroPower((float)GetAtkSpeed());

    public override int GetLCKHeroPower() => GetLCKHeroPower((float)GetCRTPer());

    public override int GetPWHeroPower() =>
        GetPWHeroPower((float)GetMC(), 0) + Points(MathF.Floor((float)GetEFC() / HeroPower.ChargePerPoint));

    public override int GetBLCKHeroPower() => GetBLCKHeroPower((float)GetSPKDMG());

    /// <summary>The listed strength, with the gem's.</summary>
    public int GetSTRBase() => _STR + GemEquipped._STR;

    /// <summary>The strength that a comparison bar shows for the worn piece.</summary>
    public int GetSTRCompare() => GetSTRAesthetics() - GemEquipped._STR;

    /// <summary>The defence that a comparison bar shows for the worn piece.</summary>
    public int GetDEFCompare() => getDEFAesthetics() - GemEquipped._DEF;

    public int GetSTRmagic() => MagicValue(TypeMagicMain.STR);

    public int GetDEFmagic() => MagicValue(TypeMagicMain.DEF);

    private int MagicValue(TypeMagicMain kind) => _MagicMain
        .Where(stat => stat.is_enable && stat.magic_main_stat_id == (int)kind)
        .Sum(stat => (int)stat.children[0].child_stat_quantity);
}
