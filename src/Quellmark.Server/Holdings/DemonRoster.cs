using Quellmark.Protocol.Rules;

namespace Quellmark.Server;

/// <summary>The demons that a player owns, by id.</summary>
[Document("demons")]
public sealed class DemonRoster
{
    public SortedDictionary<int, OwnedDemon> Owned { get; init; } = [];

    /// <summary>The demon that fights beside the player, or 0.</summary>
    public int Equipped { get; set; }

    /// <summary>The player's demon with that id; any other id refuses the request.</summary>
    public OwnedDemon Demon(int id) => Owned.GetValueOrDefault(id) ?? throw new Refusal(ServerReasons.Holdings.NotYourDemon);
}

public sealed class OwnedDemon
{
    public int Level { get; set; } = 1;

    public int UltimateLevel { get; set; } = 1;

    /// <summary>Black essence poured towards the next level.</summary>
    public long Experience { get; set; }
}

/// <summary>Demons as the client reads them.</summary>
public static class DemonRows
{
    private const int ElementalAttack = 1;

    extension(Account account)
    {
        /// <summary>Every demon there is: a reply's <c>oni_list</c>.</summary>
        public List<OniModel> AllDemonRows() => [.. account.World.Demons.Demons.Select(demon => account.DemonRowOf(demon.Id))];

        /// <summary>A demon at the player's levels, which are 0 if it is not owned. Id 0 gives the empty record.</summary>
        public OniModel DemonRowOf(int id) =>
            id == 0
                ? new OniModel()
                : ToWire(account.World.Demons.Demon(id), account.Get<DemonRoster>().Owned.GetValueOrDefault(id));
    }

    private static OniModel ToWire(DemonRow demon, OwnedDemon? owned)
    {
        var rarity = WorldTables.Shared.Demons.RarityOf(demon);
        return new OniModel
        {
            id = demon.Id,
            name = demon.Name,
            description = demon.Lore,
            id_oni_ultimate = demon.Id,
            name_oni_ultimate = demon.Ultimate,
            description_oni_ultimate = $"Releases {demon.Name} in one great {demon.Element.ToString().ToLowerInvariant()} attack.",
            id_oni_elemental_type = (int)demon.Element,
            name_oni_elemental_type = demon.Element.ToString(),
            id_main_passive = ElementalAttack,
            name_main_passive = "Elemental Attack",
            base_elemental_damage = rarity.Damage,
            slope_elemental_damage = rarity.DamagePerLevel,
            id_secondary_passive = demon.Passive,
            oni_level = owned?.Level ?? 0,
            ulti_level = owned?.UltimateLevel ?? 0,
            current_experience = owned?.Experience ?? 0,
            id_oni_rarity = rarity.Id,
            name_oni_rarity = rarity.Name,
            max_oni_level_oni_rarity = rarity.MaxLevel,
            max_ulti_level_oni_rarity = rarity.UltimateFactors.Length,
            black_essence_price_oni_rarity = rarity.BlackEssence,
            factor_ultimate_list =
            [
                .. rarity.UltimateFactors.Select(
                    (factor, at) => new FactorUltimateModel { id_oni = demon.Id, level = at + 1, factor = factor }),
            ],
        };
    }

    [Describes]
    private static void Describe(Account account, LoginModel login)
    {
        var roster = account.Get<DemonRoster>();
        login.inventory_id_oni = [.. roster.Owned.Keys];
        login.oni_equipped = account.DemonRowOf(roster.Equipped);
    }
}
