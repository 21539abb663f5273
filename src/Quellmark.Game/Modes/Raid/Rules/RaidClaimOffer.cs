using Codes = Quellmark.Protocol.Rules.RaidCodes;

namespace Quellmark.Game.Modes;

/// <summary>
/// Whether an ended raid's results offer their claim, or which of the server's refusals the claim would meet: the claim
/// button stands grey over that reason rather than offering what the server will refuse.
/// </summary>
public static class RaidClaimOffer
{
    /// <summary>
    /// The refusal that a claim would meet, in the server's order, or null when the claim is the server's to pay. Before
    /// the participants are read only the raid's outcome is known.
    /// </summary>
    public static byte? Refusal(StatusSelectRaid status, IReadOnlyList<UserRaidBossList>? members, double player)
    {
        var own = members?.LastOrDefault(member => member.id_user == player);
        return (members, own) switch
        {
            ({ }, null) => Codes.Claim.NotParticipant,
            (_, { has_reward_claimed: true }) => Codes.Claim.AlreadyClaimed,
            _ when status != StatusSelectRaid.Victory => Codes.Claim.Lost,
            _ => null,
        };
    }
}
