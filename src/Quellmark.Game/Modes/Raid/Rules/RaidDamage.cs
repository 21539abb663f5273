namespace Quellmark.Game.Modes;

/// <summary>The damage list: members by total damage, and each member's tries as stacked stretches of a bar.</summary>
public static class RaidDamage
{
    /// <summary>A top damage below this still scales the bars by it.</summary>
    private const float LeastScale = 50_000;

    /// <summary>
    /// Members by damage, most first, those level in the order they came. An insertion into place: sorting by a float key
    /// compiles the framework's sorter for it, in the frame that first shows the raid's map.
    /// </summary>
    public static List<UserRaidBossList> Ranked(IEnumerable<UserRaidBossList> members)
    {
        var ranked = new List<UserRaidBossList>();
        foreach (var member in members)
        {
            var at = ranked.Count;
            while (at > 0 && ranked[at - 1].damage_done < member.damage_done)
            {
                at--;
            }

            ranked.Insert(at, member);
        }

        return ranked;
    }

    /// <summary>The damage of one try of a member, or −1 when it was not fought.</summary>
    public static float ForTry(IEnumerable<ClanRaidBossRoomModel> rooms, double member, int attempt) =>
        Fight(rooms, member, attempt)?.damage_done ?? -1;

    public static bool DiedIn(IEnumerable<ClanRaidBossRoomModel> rooms, double member, int attempt) =>
        Fight(rooms, member, attempt)?.is_user_died ?? false;

    /// <summary>Where each try's stretch ends along the bar; 0 for a try not fought.</summary>
    public static (float First, float Second, float Third) Bars(float first, float second, float third, float top)
    {
        var scale = Math.Max(top, LeastScale);
        var one = first < 0 ? 0 : Math.Clamp(first / scale, 0.15f, 0.7f);
        var two = second < 0 ? 0 : Math.Min(Math.Max(second / scale, 0.15f) + one, 0.85f);
        var three = third < 0 ? 0 : Math.Clamp(Math.Max(third / scale, 0.15f) + two, 0.45f, 1);
        return (one, two, three);
    }

    /// <summary>Where each try's mark sits along the bar: the middle of its stretch.</summary>
    public static (float First, float Second, float Third) Marks((float First, float Second, float Third) ends) =>
        (ends.First / 2, (ends.First + ends.Second) / 2, (ends.Second + ends.Third) / 2);

    /// <summary>Where the mark at the end of the filled bar sits, a little past the end; none once the bar is all but full.</summary>
    public static float? Limit(float end) => end is > 0 and < 0.99f ? end * 1.025f : null;

    /// <summary>The tries in order of their damage, largest first: the first is drawn high, then medium, then low.</summary>
    public static int[] ColourOrder(float first, float second, float third)
    {
        // Three tries ranked in place, as a stable sort by damage would, most first: the framework's sorter over pairs of a
        // try and its damage was compiled in the frame that first showed the damage list.
        float[] damage = [first, second, third];
        int[] order = [1, 2, 3];
        for (var placed = 1; placed < order.Length; placed++)
        {
            for (var at = placed; at > 0 && damage[order[at - 1] - 1] < damage[order[at] - 1]; at--)
            {
                (order[at - 1], order[at]) = (order[at], order[at - 1]);
            }
        }

        return order;
    }

    /// <summary>The four corners of the gradient on the rank of the first three; the rest are plain white.</summary>
    public static (Rgba TopLeft, Rgba TopRight, Rgba BottomLeft, Rgba BottomRight)? RankCorners(int rank) => rank switch
    {
        1 => (Rgba.Bytes(255, 212, 148), Rgba.Bytes(255, 188, 86), Rgba.Bytes(204, 134, 59), Rgba.Bytes(199, 89, 48)),
        2 => (Rgba.Bytes(222, 248, 251), Rgba.Bytes(184, 214, 227), Rgba.Bytes(135, 168, 184), Rgba.Bytes(109, 126, 143)),
        3 => (Rgba.Bytes(225, 195, 148), Rgba.Bytes(238, 174, 133), Rgba.Bytes(206, 129, 100), Rgba.Bytes(150, 84, 49)),
        _ => null,
    };

    private static UserClanRaidBossRoom? Fight(IEnumerable<ClanRaidBossRoomModel> rooms, double member, int attempt) =>
        rooms.SelectMany(room => room.user_clan_raid_boss_room).FirstOrDefault(fight => fight.id_user == member && fight.user_num_fight == attempt);
}
