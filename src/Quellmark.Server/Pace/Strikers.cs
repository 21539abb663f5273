using Quellmark.Server.Armory;
using Quellmark.Server.Katanas;

namespace Quellmark.Server.Pace;

/// <summary>The samurai as the server keeps him, at his strongest: what every bound on a fight's pace reads of him.</summary>
public static class Strikers
{
    /// <summary>
    /// His main outfit, the given dojo damage of his league, and the strongest demon he owns, since the server does not
    /// see which one he took in.
    /// </summary>
    public static DuelStriker Of(Account account, double dojoDamagePercent = 0)
    {
        var inventory = account.Get<Inventory>();
        var build = DojoDuel.BuildOf(HeroPowers.BuildOf(account, inventory.Pieces.Where(inventory.IsWorn)));
        var demons = account.Get<DemonRoster>().Owned.Keys.Select(account.DemonRowOf);
        var elemental = demons.Select(demon => Math.Floor(demon.base_elemental_damage + (demon.slope_elemental_damage * demon.oni_level)))
            .DefaultIfEmpty(0).Max();
        return new DuelStriker(build.Strength, dojoDamagePercent, build.ElementalMultiplier, elemental);
    }

    /// <summary>
    /// His build as <see cref="Of"/> reads it, and what a fight outside the dojo may draw on besides, over everything he owns
    /// rather than what he wears, since he may change either between a run's start and its report: the improved stun where
    /// some weapon of his stuns and some demon of his improves it, the elements of all his demons, and whether his katanas
    /// have woken.
    /// </summary>
    public static FightStriker InFight(Account account)
    {
        var demons = account.Get<DemonRoster>().Owned.Keys.Select(account.DemonRowOf).ToList();
        var stuns = account.Get<Inventory>().Pieces.Any(piece => piece.IsWeapon && piece.Counter == StunBlows.StunCounter);
        var improves = demons.Any(demon => demon.id_secondary_passive == StunBlows.ImprovingPassive);
        int[] elements = [.. demons.Select(demon => demon.id_oni_elemental_type).Distinct()];
        return new FightStriker(Of(account), stuns && improves, elements, KatanaGate.IsOpen(account));
    }
}
