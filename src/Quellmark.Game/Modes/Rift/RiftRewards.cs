namespace Quellmark.Game.Modes;

/// <summary>What a rift level pays, as the lobby lists it and as the victory panel shows it with the run's bonuses.</summary>
public static class RiftRewards
{
    /// <summary>
    /// Essence, mons and katana coins of every reward row of the rift at that level, each kind its own entry, then one entry
    /// for each katana material that may drop.
    /// </summary>
    public static List<ElementRewardVIP> OfLevel(RiftModel rift, ushort level)
    {
        var rewards = new List<ElementRewardVIP>();
        foreach (var row in rift.rewards_list.Where(row => row.id_rift == rift.id && row.id_rift_level == level))
        {
            AddIf(rewards, row.essence != 0, new ElementRewardVIP { Essence = (int)row.essence });
            AddIf(rewards, row.mons != 0, new ElementRewardVIP { Mons = (int)row.mons });
            AddIf(rewards, row.tenka_sanken_gacha_coin != 0, new ElementRewardVIP { GachaTenkaCoin = row.tenka_sanken_gacha_coin });
        }

        rewards.AddRange(rift.rewards_tenka_sanken_material_type_list
            .Where(row => row.id_rift == rift.id && row.id_rift_level == level && row.id_tenka_sanken_material_type != 0)
            .Select(row => new ElementRewardVIP { MaterialTenkaID = row.id_tenka_sanken_material_type, MaterialTenkaQuantity = 1 }));
        return rewards;
    }

    /// <summary>
    /// The victory's rewards: the level's essence and mons with the demon's greed added, the emeralds that the reply paid,
    /// the materials that dropped, then the greed's black essence and magatamas.
    /// </summary>
    public static List<ElementRewardVIP> OfVictory(LevelCursedRift level, FinishRiftModel reply)
    {
        // The rule adds the katanas' rift passive and the greed to the level's emeralds; the server pays what its reply says.
        var emeralds = reply.reward_tenka_sanken_gacha_coin;
        var rewards = new List<ElementRewardVIP>();
        foreach (var entry in level._list_rewards)
        {
            AddIf(rewards, entry.Essence > 0, new ElementRewardVIP { Essence = entry.Essence + (int)reply.bonus_oni_greed_essence });
            AddIf(rewards, entry.Mons > 0, new ElementRewardVIP { Mons = entry.Mons + (int)reply.bonus_oni_greed_mons });
            if (entry.GachaTenkaCoin != 0)
            {
                AddIf(rewards, emeralds > 0, new ElementRewardVIP { GachaTenkaCoin = emeralds });
                emeralds = 0;
            }
        }

        // Emeralds paid on a level that lists none (a katana's passive) show all the same.
        AddIf(rewards, emeralds > 0, new ElementRewardVIP { GachaTenkaCoin = emeralds });

        rewards.AddRange(reply.tenka_sanken_material_type_list_looted.Where(row => row.id_tenka_sanken_material_type != 0)
            .Select(row => new ElementRewardVIP
            {
                MaterialTenkaID = row.id_tenka_sanken_material_type,
                MaterialTenkaQuantity = row.tenka_sanken_material_type_quantity,
            }));
        AddIf(rewards, reply.bonus_oni_greed_black_essence != 0, new ElementRewardVIP { BlackEssence = (int)reply.bonus_oni_greed_black_essence });
        AddIf(rewards, reply.bonus_oni_greed_magatamas != 0, new ElementRewardVIP { Magatamas = (int)reply.bonus_oni_greed_magatamas });
        return rewards;
    }

    private static void AddIf(List<ElementRewardVIP> rewards, bool condition, ElementRewardVIP reward)
    {
        if (condition)
        {
            rewards.Add(reward);
        }
    }
}
