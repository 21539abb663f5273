namespace Quellmark.Game.Modes;

/// <summary>What floors of a cluster pay, and what a run holds now and after its next floor.</summary>
public static class ClusterRewards
{
    /// <summary>Every floor up to and including <paramref name="floor"/>.</summary>
    public static List<ElementRewardVIP> UpTo(IEnumerable<LevelCursedDungeon> levels, uint floor) =>
        Summary(levels.Where(level => level.floor_number <= floor));

    public static List<ElementRewardVIP> OnlyFloor(IEnumerable<LevelCursedDungeon> levels, uint floor) =>
        Summary(levels.Where(level => level.floor_number == floor));

    /// <summary>Coins first, merged by kind; then essence, mons and magatamas always; rift tickets when there are any.</summary>
    private static List<ElementRewardVIP> Summary(IEnumerable<LevelCursedDungeon> levels)
    {
        var rows = levels.SelectMany(level => level._level_data.rewards_list).ToList();
        var result = new List<ElementRewardVIP>();
        foreach (var row in rows)
        {
            AddCoins(result, row.id_saya_coin_type_reward, row.saya_coin_type_reward_quantity);
        }

        result.Add(new ElementRewardVIP { Essence = (int)rows.Sum(row => row.essence) });
        result.Add(new ElementRewardVIP { Mons = (int)rows.Sum(row => row.mons) });
        result.Add(new ElementRewardVIP { Magatamas = (int)rows.Sum(row => row.magatamas) });
        var tickets = (uint)rows.Sum(row => row.rift_ticket);
        if (tickets != 0)
        {
            result.Add(new ElementRewardVIP { RiftTickets = tickets });
        }

        return result;
    }

    /// <summary>What the run holds now: its mons and essence when above 0, its magatamas, then the coins and tickets of its floors.</summary>
    public static List<ElementRewardVIP> Held(CursedSession session, IEnumerable<LevelCursedDungeon> levels)
    {
        var result = new List<ElementRewardVIP>();
        if ((int)session.mon > 0)
        {
            result.Add(new ElementRewardVIP { Mons = (int)session.mon });
        }

        if ((int)session.essence > 0)
        {
            result.Add(new ElementRewardVIP { Essence = (int)session.essence });
        }

        result.Add(new ElementRewardVIP { Magatamas = (int)session.magatamas });
        result.AddRange(UpTo(levels, (uint)session.id_last_floor).Where(entry => entry.SayaCoinID != 0 || entry.RiftTickets != 0));
        return result;
    }

    /// <summary>
    /// What the run will hold after the next floor. An amount of a kind that the run holds none of yet is appended as a
    /// new entry, as rift tickets always were, where it used to be dropped.
    /// </summary>
    public static List<ElementRewardVIP> Sum(List<ElementRewardVIP> held, List<ElementRewardVIP> next)
    {
        var result = new List<ElementRewardVIP>();
        foreach (var entry in held)
        {
            AddKind(result, entry.Essence, next.Sum(each => Math.Max(each.Essence, 0)), total => new() { Essence = total });
            AddKind(result, entry.Magatamas, next.Sum(each => Math.Max(each.Magatamas, 0)), total => new() { Magatamas = total });
            AddKind(result, entry.Mons, next.Sum(each => Math.Max(each.Mons, 0)), total => new() { Mons = total });
            if (entry.RiftTickets != 0)
            {
                result.Add(new ElementRewardVIP { RiftTickets = entry.RiftTickets + (uint)next.Sum(each => each.RiftTickets) });
            }
        }

        foreach (var entry in held.Where(entry => entry.SayaCoinID != 0))
        {
            result.Add(new ElementRewardVIP { SayaCoinID = entry.SayaCoinID, SayaCoinQuantity = entry.SayaCoinQuantity });
        }

        foreach (var entry in next.Where(entry => entry.SayaCoinID != 0))
        {
            AddCoins(result, entry.SayaCoinID, entry.SayaCoinQuantity);
        }

        AppendMissing(result, next, entry => entry.Essence > 0, entry => new() { Essence = entry.Essence });
        AppendMissing(result, next, entry => entry.Magatamas > 0, entry => new() { Magatamas = entry.Magatamas });
        AppendMissing(result, next, entry => entry.Mons > 0, entry => new() { Mons = entry.Mons });
        AppendMissing(result, next, entry => entry.RiftTickets != 0, entry => new() { RiftTickets = entry.RiftTickets });
        return result;
    }

    private static void AddKind(List<ElementRewardVIP> result, int held, int next, Func<int, ElementRewardVIP> make)
    {
        if (held > 0)
        {
            result.Add(make(held + next));
        }
    }

    /// <summary>The first entry of a kind that the result holds none of yet.</summary>
    private static void AppendMissing(
        List<ElementRewardVIP> result, List<ElementRewardVIP> next, Func<ElementRewardVIP, bool> isKind, Func<ElementRewardVIP, ElementRewardVIP> copy)
    {
        if (!result.Any(isKind) && next.FirstOrDefault(isKind) is { } first)
        {
            result.Add(copy(first));
        }
    }

    private static void AddCoins(List<ElementRewardVIP> result, uint kind, uint quantity)
    {
        // Rows without a coin have kind 0 and gather in one entry of their own, as the summary lists coins first.
        if (result.Find(entry => entry.SayaCoinID == kind) is { } same)
        {
            same.SayaCoinQuantity += quantity;
        }
        else
        {
            result.Add(new ElementRewardVIP { SayaCoinID = kind, SayaCoinQuantity = quantity });
        }
    }
}

/// <summary>What a new cursed run took home, as its reward panel lists it.</summary>
public static class ClusterClaim
{
    public const int ShownRewards = 8;

    /// <summary>Essence, mons and magatamas always; rift tickets when any; then the saya coins merged by kind.</summary>
    public static List<ElementRewardVIP> Rewards(ReclaimCurDungeonModel claim)
    {
        List<ElementRewardVIP> rewards =
        [
            new() { Essence = (int)claim.cur_dungeon_session_essence },
            new() { Mons = (int)claim.cur_dungeon_session_mon },
            new() { Magatamas = (int)claim.cur_dungeon_session_magatamas },
        ];
        if (claim.rift_ticket_looted != 0)
        {
            rewards.Add(new() { RiftTickets = claim.rift_ticket_looted });
        }

        foreach (var coins in claim.saya_coin_looted.GroupBy(row => row.id_saya_coin_type_reward))
        {
            rewards.Add(new() { SayaCoinID = coins.Key, SayaCoinQuantity = (uint)coins.Sum(row => row.saya_coin_type_reward_quantity) });
        }

        return [.. rewards.Take(ShownRewards)];
    }
}
