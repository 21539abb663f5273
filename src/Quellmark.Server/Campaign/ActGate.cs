using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Campaign;

/// <summary>
/// The modes that open with an act of the campaign, held here as the game holds them, since each pays a reward: a player
/// whose game asks before its act (a screen of another account, say, that outlived the change to his) is refused.
/// </summary>
public static class ActGate
{
    /// <summary>Both cursed dungeons, their runs and their idle explorations.</summary>
    public const int Cursed = 5;

    public const int Rift = 12;

    /// <summary>The act of the campaign that the player is playing, the first being 1.</summary>
    public static int ActOf(Account account) => account.Get<CampaignProgress>().Current.Act.Id;

    public static void Require(Account account, int act, string mode) =>
        Refusal.Unless(ActOf(account) >= act, PadlockReason.Of(mode, PadlockReason.Opening.Act, act));
}
