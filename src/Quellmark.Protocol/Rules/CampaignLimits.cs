namespace Quellmark.Protocol;

/// <summary>What a campaign dungeon's result and a run on auto are held to, by client and server alike.</summary>
public static class CampaignLimits
{
    /// <summary>The best result of a dungeon; only a dungeon won with all of them may be played on auto.</summary>
    public const int MaxStars = 3;

    /// <summary>The most runs that one request plays on auto.</summary>
    public const int MaxAutoRuns = 10;
}
