namespace Quellmark.Game.Modes;

/// <summary>The rows of a rift ranking around the player, and the row to bring into view.</summary>
public static class RiftStandingRows
{
    private const int LastTopPlace = 11;

    /// <summary>
    /// The top ten down to the player's own entry, a separator below the eleventh place, the players just above, the
    /// player's own row (made here, with the season record) when no list held it and the player is ranked, and the players
    /// just below. Nobody is listed twice.
    /// </summary>
    public static (List<StandingRow> Rows, int Target) Rows(
        List<RankingUserModel> top, List<RankingUserModel> above, List<RankingUserModel> below, double me, int place,
        RankingUserModel own, double ownPoints)
    {
        var (rows, listed, seen, target) = (new List<StandingRow>(), new HashSet<double>(), false, 0);
        foreach (var user in top.TakeWhile(_ => !seen))
        {
            if (user.id == me)
            {
                target = rows.Count + 1;
            }

            rows.Add(new(user, user.pos, user.points, user.id == me));
            listed.Add(user.id);
            seen = user.id == me;
        }

        if (place > LastTopPlace)
        {
            rows.Add(new(new(), 0, 0, false, IsSeparator: true));
        }

        foreach (var user in above.Where(user => listed.Add(user.id)))
        {
            rows.Add(new(user, user.pos, user.points, user.id == me));
            seen |= user.id == me;
        }

        if (place > 0 && !seen)
        {
            rows.Add(new(own, place, ownPoints, true));
            listed.Add(me);
            target = rows.Count;
        }

        rows.AddRange(below.Where(user => listed.Add(user.id)).Select(user => new StandingRow(user, user.pos, user.points, user.id == me)));
        return (rows, target);
    }
}
