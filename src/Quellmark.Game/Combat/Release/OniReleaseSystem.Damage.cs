namespace Quellmark.Game.Combat;

// The release: what the charge is worth, in one hit or in several.
public sealed partial class OniReleaseSystem
{
    private const float ReleaseBonus = 1.075f;
    private const float LeastBoost = 0.1f;

    private float _splitDamage;
    private int _hitsLeft;

    /// <summary>A multiplier of release damage that passives, katanas and states raise and lower.</summary>
    public float BoostUltiDamage { get; set; } = 1;

    /// <summary>The penalty for gear that does not suit the mode. It spares releases of several hits.</summary>
    public float multiplydmgRelease { get; set; } = 1;

    /// <summary>The last release spent more than one bar.</summary>
    public bool Overcharged { get; private set; }

    public bool MultipleHitsRelease => _hitsLeft > 0;

    public int HalfReleases { get; private set; }

    public int FullReleases { get; private set; }

    public bool GetCanRelease() => _currentReleaseCharge >= (_half_release_unable ? FullRelease : HalfRelease);

    /// <summary>Counts the release that is starting; three bars count as a half and a full one.</summary>
    public void AddCounter()
    {
        HalfReleases += _currentReleaseCharge is < FullRelease or >= Overcharge ? 1 : 0;
        FullReleases += _currentReleaseCharge >= FullRelease ? 1 : 0;
    }

    public float Release() => GetCanRelease() ? CalculateUltimateDamage() : 0;

    /// <summary>Starts a release of several equal hits and answers the first.</summary>
    public float ReleaseSplit(int nHitsTotal)
    {
        if (!GetCanRelease())
        {
            return 0;
        }

        _hitsLeft = nHitsTotal - 1;
        return _splitDamage = CalculateUltimateDamageSplit(nHitsTotal);
    }

    public float ReleaseMultipleHitDamage()
    {
        if (!MultipleHitsRelease)
        {
            return 0;
        }

        _hitsLeft--;
        return _splitDamage;
    }

    public float CalculateUltimateDamage() => Logged(SpendCharge() * multiplydmgRelease * ReleaseBonus);

    public float CalculateUltimateDamageSplit(int nHitsTotal) => Logged(SpendCharge() * ReleaseBonus / nHitsTotal);

    public void AddBoostUltiDamage(float boost) => BoostUltiDamage = Math.Max(BoostUltiDamage + boost, 0);

    public void SubBoostUltiDamage(float boost) => BoostUltiDamage = Math.Max(BoostUltiDamage - boost, LeastBoost);

    private float Logged(float damage)
    {
        CombatLines.Release(damage, _currentReleaseCharge);
        return damage;
    }

    private float SpendCharge()
    {
        var overcharge = GetOverchargeMulti();
        Overcharged = overcharge > 1;
        var attack = Stats.formulaDamagePhysical(0) + (float)Stats.ElementalAttackDamage();
        var damage = attack * (GetMultUlti() * overcharge);
        _currentReleaseCharge %= HalfRelease;
        character._AS.EndBoostReleaseIH();
        return damage;
    }

    private float GetOverchargeMulti()
    {
        var perBar = _currentReleaseCharge < Overcharge
            ? 1.25f
            : PassiveLevel switch { 3 => 1.575f, 4 => 1.775f, 5 => 2.025f, _ => 1.3f };
        return (perBar * ((_currentReleaseCharge - HalfRelease) / HalfRelease)) + 1;
    }

    private float GetMultUlti()
    {
        var factor = _oniEquipped.fUlti
            + (0.5f * OniKin.Scythes.Others(_oniEquipped)) + (0.75f * OniKin.Corrupted.Others(_oniEquipped));
        if (ThrillDanger)
        {
            factor += (1 - (Stats._CRRHP / Stats.getVTGameplay())) * 100 * 0.06f;
        }

        return factor * BoostUltiDamage * character._AS.GetPercentageDamageRelease();
    }
}
