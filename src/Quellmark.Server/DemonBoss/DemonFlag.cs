using Quellmark.Server.Boards;

namespace Quellmark.Server.DemonBoss;

/// <summary>
/// The demon flag: the last season's best hunter in damage dealt, the champion of its hall of fame, holds it until the
/// running season ends, and his guild flies it with him. Every reply's player names the holder and his guild as they stand,
/// so that every game draws the flag beside them and gives them its corruption resistance.
/// </summary>
internal static class DemonFlag
{
    /// <summary>The kind of a holder's own row; a guild-mate's flag is told by the guild beside it.</summary>
    private const byte Held = 0;

    [Describes]
    private static void Describe(Account account, AccountState state)
    {
        if (ScoredBoards.Top(account, TalliedBoard.DemonBossDamage, Rankings.Period(account) - 1, 1) is [var holder])
        {
            var guild = account.Visit.Store.FindMember(holder)?.Guild ?? 0;
            state.current_user_demon_flag_list = [new CurrentUserDemonFlagModel { id_user = holder, id_clan = guild, id_demon_flag_type = Held }];
        }
    }
}
