namespace Quellmark.Server.BattlePass;

/// <summary>The season running at a moment: its row, which also names its picture, when it started and when it ends.</summary>
public sealed record PassSeason(int Id, BattlePassTable.SeasonRow Row, DateTime Start, DateTime End)
{
    public static PassSeason At(DateTime now)
    {
        var table = BattlePassTable.Shared;
        var length = TimeSpan.FromDays(table.SeasonDays);
        var first = table.FirstSeasonStart.ToUniversalTime();
        var index = (int)Math.Max(0, Math.Floor((now - first) / length));
        var start = first + index * length;
        var row = table.Seasons[index % table.Seasons.Length];
        return new PassSeason(row.Id, row, start, start + length);
    }

    /// <summary>A level's reward on one track: the season's demon at the top of the premium track, its frame halfway.</summary>
    public Reward RewardOf(int level, bool premium)
    {
        var table = BattlePassTable.Shared;
        if (premium && level == table.TopLevel && Row.Demon != 0)
        {
            return new Reward { Demon = Row.Demon };
        }

        if (premium && level == table.TopLevel / 2 && Row.Frame != 0)
        {
            return new Reward { Frame = Row.Frame };
        }

        var track = premium ? table.PremiumTrack : table.FreeTrack;
        return track[level == 0 ? 0 : (level - 1) % track.Length];
    }

    /// <summary>Reward ids carry their season, their level and their track.</summary>
    public uint RewardId(int level, bool premium) => (uint)(Id * 1000 + level * 2 + (premium ? 1 : 0));

    public (int Level, bool Premium)? RewardOfId(long id) =>
        id > 0 && id / 1000 == Id && (int)(id % 1000 / 2) is var level && level <= BattlePassTable.Shared.TopLevel
            ? (level, id % 2 == 1)
            : null;
}
