namespace Quellmark.Game.Data;

/// <summary>A gem. While it is set in a piece its values add to the piece's; they are named as in <see cref="Stats"/>.</summary>
public sealed partial class Gem
{
    public double ID;

    /// <summary>The stat it raises, a <see cref="TypeMagicMain"/>.</summary>
    public int IDType;

    public string TypeName = "";

    /// <summary>The engraving level.</summary>
    public int LVL;

    /// <summary>The listed value.</summary>
    public int Quantity;

    /// <summary>The gem is set in a piece.</summary>
    public bool Equipped;

    public int _STR, _STRB, _VT, _VTB, _DEF, _DEFB, _PR, _DX, _LCK, _PW, _BLCK;
    public double _FCTime, _ElementalAttackMultiplier, _AtkSpeed, _CRTPer, _EV, _MC, _EFC, _BLCKTime, _SPKDMG;

    /// <summary>The gem of a server row. Only one that is set in a piece has stats.</summary>
    public static Gem From(GemModel row, bool equipped)
    {
        var gem = new Gem
        {
            ID = row.gem_id,
            IDType = row.gem_type_id,
            TypeName = row.gem_type_name,
            LVL = row.gem_level,
            Quantity = row.gem_quantity,
            Equipped = equipped,
        };
        gem.SetGemEffect(row);
        return gem;
    }

    public void SetGemEffect(GemModel gem)
    {
        float Child(int index) => gem.children_stat[index].child_stat_quantity;

        switch (Equipped ? (TypeMagicMain)IDType : TypeMagicMain.None)
        {
            case TypeMagicMain.VIT:
                (_VT, _VTB) = (Quantity, (int)Child(0));
                break;
            case TypeMagicMain.DEF:
                (_DEF, _DEFB) = (Quantity, (int)Child(0));
                break;
            case TypeMagicMain.STR:
                (_STR, _STRB) = (Quantity, (int)Child(0));
                break;
            case TypeMagicMain.PR:
                (_PR, _ElementalAttackMultiplier) = (Quantity, Child(0));
                break;
            case TypeMagicMain.DX:
                (_DX, _AtkSpeed) = (Quantity, Child(0));
                break;
            case TypeMagicMain.LCK:
                (_LCK, _CRTPer, _EV) = (Quantity, Child(0), Child(1));
                break;
            case TypeMagicMain.PW:
                (_PW, _MC, _EFC) = (Quantity, Child(0), Child(1));
                break;
            case TypeMagicMain.BLCK:
                (_BLCK, _BLCKTime, _SPKDMG) = (Quantity, Child(0), Child(1));
                break;
        }
    }
}
