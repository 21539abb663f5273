using Quellmark.Server.Armory;
using Quellmark.Server.Dojo;
using Quellmark.Server.Katanas;

namespace Quellmark.Server.Pace;

/// <summary>The samurai as the server keeps him, at his strongest: what every bound on a fight's pace reads of him.</summary>
public static class Strikers
{
    /// <summary>The stun's full counter, as a weapon carries it.</summary>
    private const int StunCounter = 7;

    /// <summary>The demon's passive that makes a stunned foe take more of every blow, and a demon's lack of any.</summary>
    private const int ImproveStun = 8, NoPassive = 0;

    /// <summary>
    /// The full counters that strike once, through the dojo's cap on a blow, and leave nothing going after it: the
    /// counterattack, the counterattack of life and the ultra block.
    /// </summary>
    private static readonly int[] OneStrokeCounters = [1, 2, 3];

    /// <summary>
    /// His main outfit, the given dojo damage of his league, and the strongest demon he owns, since the server does not
    /// see which one he took in. His kit is read the same way, at its most: the stun can be improved when a weapon of either
    /// outfit carries the stun and any demon he owns has the passive; and his kit adds to his blows unless the katanas are
    /// asleep, no demon he owns has a secondary passive, and each katana he wears in either outfit strikes its counter
    /// once. Such a kit neither raises his elemental attack nor deals anything past the cap on a blow.
    /// </summary>
    public static DuelStriker Of(Account account, double dojoDamagePercent = 0)
    {
        var inventory = account.Get<Inventory>();
        var worn = inventory.Pieces.Where(inventory.IsWorn).ToList();
        var build = DojoDuel.BuildOf(HeroPowers.BuildOf(account, worn));
        var owned = account.Get<DemonRoster>().Owned.Keys.ToList();
        var elemental = owned.Select(account.DemonRowOf)
            .Select(demon => Math.Floor(demon.base_elemental_damage + (demon.slope_elemental_damage * demon.oni_level)))
            .DefaultIfEmpty(0).Max();
        var passives = owned.Select(demon => account.World.Demons.Demon(demon).Passive).ToHashSet();
        var counters = worn.Concat(DojoBuilds.Worn(account)).Where(piece => piece.IsWeapon).Select(piece => piece.Counter).ToList();
        var stuns = counters.Contains(StunCounter) && passives.Contains(ImproveStun);
        var adds = KatanaGate.IsOpen(account) || passives.Any(passive => passive != NoPassive) || !counters.All(OneStrokeCounters.Contains);
        return new DuelStriker(build.Strength, dojoDamagePercent, build.ElementalMultiplier, elemental, stuns, adds);
    }
}
