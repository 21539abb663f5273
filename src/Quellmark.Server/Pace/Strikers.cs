using Quellmark.Server.Armory;
using Quellmark.Server.Dojo;
using Quellmark.Server.Katanas;

namespace Quellmark.Server.Pace;

/// <summary>The samurai as the server keeps him, at his strongest: what every bound on a fight's pace reads of him.</summary>
public static class Strikers
{
    /// <summary>The stun's full counter, as a weapon carries it.</summary>
    private const int StunCounter = 7;

    /// <summary>The demon's passive that makes a stunned foe take more of every blow.</summary>
    private const int ImproveStun = 8;

    /// <summary>
    /// The demons' passives that raise a blow's elemental part as a fight goes on: the combo's growing elemental factor,
    /// and the elemental attack added by full-combo upward slashes and by the bites.
    /// </summary>
    private static readonly int[] ElementalGrowth = [SmotheringLove, FlowerTension, DeadlyBites];

    private const int SmotheringLove = 12, FlowerTension = 37, DeadlyBites = 51;

    /// <summary>
    /// His main outfit, the given dojo damage of his league, and the strongest demon he owns, since the server does not
    /// see which one he took in. His kit is read the same way, at its most: the stun can be improved when a weapon of either
    /// outfit carries the stun and any demon he owns has the passive, and his elemental attack can grow when the katanas
    /// are awake or any demon he owns has a passive that raises it.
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
        var stuns = worn.Concat(DojoBuilds.Worn(account)).Any(piece => piece.IsWeapon && piece.Counter == StunCounter) && passives.Contains(ImproveStun);
        var grows = KatanaGate.IsOpen(account) || passives.Overlaps(ElementalGrowth);
        return new DuelStriker(build.Strength, dojoDamagePercent, build.ElementalMultiplier, elemental, stuns, grows);
    }
}
