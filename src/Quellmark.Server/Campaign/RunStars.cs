namespace Quellmark.Server.Campaign;

/// <summary>
/// The stars that a won campaign or hard road run's report can stand behind, on the run's map. The game lights a second
/// star once every yokai room has been won or every room walked, and the third once both are, and a yokai room is walked
/// only through its fight; so a report of more than one star counts every yokai of the map, or is cut to one, and a
/// report of three is timed for a walk into every room (<see cref="Pace.RunPace.Claimed"/>). A dungeon already won with
/// three stars shows them in every run, whatever happens in it, so its report keeps what it says.
/// </summary>
internal static class RunStars
{
    private const int OneStar = 1;

    /// <param name="status">The report's own: its stars, or the mark of a loss.</param>
    /// <param name="enemiesKilled">The report's count, which adds one for the boss.</param>
    public static int Backed(int status, int enemiesKilled, MapLayout map, bool mastered) =>
        mastered || status is <= OneStar or > CampaignLimits.MaxStars || enemiesKilled - 1 >= map.Count(RoomTypeEnum.ENEMY_ROOM)
            ? status
            : OneStar;

    /// <summary>Whether a run reported with these stars walked into every room of its map.</summary>
    public static bool WalkedEveryRoom(int stars, bool mastered) => stars == CampaignLimits.MaxStars && !mastered;
}
