/*
 * Reads and writes single fields directly, so a value set here skips perks, sets and magic
 * bonuses, and each setter overwrites what was there.
 */
namespace Quellmark.Game.Data;

// The block's own values, without any perk, set or gem.
public partial class Stats
{
    /// <summary>
    /// Takes the listed rating first and the value in play second; the bonus from magic stats stays
    /// as it was.
    /// </summary>
    public void SetSTRMain(int STR, int STRB) => (_STR, _STRB) = (STR, STRB);

    public void SetVTMain(long VT, long VTB) => (_VT, _VTB) = (VT, VTB);

    public void SetDEFMain(int DEF, int DEFB) => (_DEF, _DEFB) = (DEF, DEFB);

    public long getVTB() => _VTB;

    public long GetVTB() => _VTB;

    public long getVITPlus() => _VTPlus;

    public int GetDEFB() => _DEFB;

    public double GetCRTPerBase() => _CRTPer;

    public void SetCRTPer(double value) => _CRTPer = value;

    public void SetEleDefMul(double value) => _ElementalDefenseMultiplier = value;

    public float GetPVPSetMul() => M_PVP;
}
