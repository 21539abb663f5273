namespace Quellmark.Game.Social;

/// <summary>One row of a season ranking as drawn: a player in a place with points, or the separator after the top ten.</summary>
public sealed record StandingRow(RankingUserModel User, int Position, double Points, bool IsPlayer, bool IsSeparator = false);

/// <summary>The rows of a season ranking around the player, and how far the list scrolls to show the player's own.</summary>
public static class SeasonStanding
{
    private const int LastTopPlace = 11, RowsBeforeScroll = 5;
    private const float RowHeight = 190, ScrollLead = 760;

    /// <summary>
    /// The top ten down to the player's own entry, a separator when the player is below the eleventh place, the players just
    /// above, the player's own row when no list held it and the player has points, and the players just below. Nobody is
    /// shown twice.
    /// </summary>
    public static (List<StandingRow> Rows, int ScrollIndex) Rows(
        List<RankingUserModel> top, List<RankingUserModel> above, List<RankingUserModel> below, double player, int place, double points,
        Func<RankingUserModel, (int Position, double Points)> standingOf)
    {
        var (rows, shown, scroll) = (new List<StandingRow>(), new HashSet<double>(), 0);
        void Add(RankingUserModel user)
        {
            var (position, score) = standingOf(user);
            rows.Add(new(user, position, score, user.id == player));
            shown.Add(user.id);
        }

        foreach (var user in top)
        {
            if (user.id == player)
            {
                scroll = rows.Count + 1;
            }

            Add(user);
            if (user.id == player)
            {
                break;
            }
        }

        if (place > LastTopPlace)
        {
            rows.Add(new(new(), 0, 0, false, IsSeparator: true));
        }

        foreach (var user in above.Where(user => !shown.Contains(user.id)))
        {
            Add(user);
        }

        if (points > 0 && !rows.Exists(row => row.IsPlayer))
        {
            rows.Add(new(new(), place, points, true));
            shown.Add(player);
            scroll = rows.Count;
        }

        foreach (var user in below.Where(user => !shown.Contains(user.id)))
        {
            Add(user);
        }

        return (rows, scroll);
    }

    /// <summary>Where the list's content moves to bring the player's row into view; null when it stays.</summary>
    public static float? ScrollTo(int index) => index > RowsBeforeScroll ? (index * RowHeight) - ScrollLead : null;
}
