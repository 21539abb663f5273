namespace Quellmark.Server.Dojo;

/// <summary>The dojo's seasons, counted from the table's epoch and numbered from 1.</summary>
public static class DojoCalendar
{
    private static DojoTable Table => DojoTable.Shared;

    public static int SeasonOf(DateTime now) => (int)Math.Floor((now - Table.Epoch).TotalDays / Table.SeasonDays) + 1;

    public static DateTime Start(int season) => Table.Epoch.AddDays((season - 1) * Table.SeasonDays);

    public static string NameOf(int season) => Table.Names[(season - 1) % Table.Names.Length];

    /// <summary>The running season as the dojo's store counts its windows by it.</summary>
    public static DemonBoss.SeasonRow StoreSeason(DateTime now) => new()
    {
        Id = (ushort)SeasonOf(now),
        Name = NameOf(SeasonOf(now)),
        Days = Table.SeasonDays,
        Epoch = Table.Epoch,
    };

    /// <summary>
    /// What a seeded player of that level ended the season with. It depends on the season and the player alone, so that
    /// every process of the server agrees; nothing is owed below the table's level.
    /// </summary>
    public static long SeededPoints(int season, long player, int level)
    {
        var seeded = Table.Seeded;
        if (level < seeded.FromLevel)
        {
            return 0;
        }

        var spread = (ulong)(seeded.Points[1] - seeded.Points[0] + 1);
        return seeded.Points[0] + (long)(Mix(season, player) % spread) + ((long)level * seeded.PerLevel);
    }

    /// <summary>
    /// What a seeded player has of the running season so far: the points he ends it with, earned evenly over its days, so
    /// that the season's ranking grows towards the hall that it closes into.
    /// </summary>
    public static long SeededPointsSoFar(DateTime now, long player, int level)
    {
        var season = SeasonOf(now);
        var share = Math.Clamp((now - Start(season)).TotalDays / Table.SeasonDays, 0, 1);
        return (long)(SeededPoints(season, player, level) * share);
    }

    private static ulong Mix(int season, long player)
    {
        var x = ((ulong)(uint)season << 32) ^ (ulong)player ^ 0xD1B54A32D192ED03UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }
}
