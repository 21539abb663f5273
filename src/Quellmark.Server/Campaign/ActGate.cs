namespace Quellmark.Server.Campaign;

/// <summary>
/// The modes that open with an act of the campaign, held here as the game holds them, since each pays a reward: a player
/// whose game was made to ask before its act is refused.
/// </summary>
public static class ActGate
{
    /// <summary>Both cursed dungeons, their runs and their idle explorations.</summary>
    public const int Cursed = 5;

    public const int Rift = 12;

    /// <summary>The act of the campaign that the player is playing, the first being 1.</summary>
    public static int ActOf(Account account) => account.Get<CampaignProgress>().Current.Act.Id;

    public static void Require(Account account, int act, string mode) =>
        Refusal.UnlessWellFormed(ActOf(account) >= act, $"{mode} opens at act {act}");
}
