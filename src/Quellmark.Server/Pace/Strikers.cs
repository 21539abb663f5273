using Quellmark.Server.Armory;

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
}
