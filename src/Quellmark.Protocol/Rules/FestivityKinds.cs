namespace Quellmark.Protocol;

/// <summary>What a festivity's id says about how it is played.</summary>
public static class FestivityKinds
{
    public const int FirstId = 1, LastId = 38;

    /// <summary>These are played on a map, and their points are spent on a tree of rewards.</summary>
    public static bool IsCampaign(int id) => id is 13 or 16 or 35;

    /// <summary>These rank their players by the points gathered.</summary>
    public static bool IsRanked(int id) => id is 31 or 33;

    /// <summary>These rank guilds by their raids.</summary>
    public static bool IsGuildTournament(int id) => id is 5 or 6;
}
