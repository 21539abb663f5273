namespace Quellmark.Server;

/// <summary>
/// What the client is told about features that this server does not run, wherever zero would mean "something is waiting".
/// It is written before the features describe themselves, so a feature that exists simply overwrites its share.
/// </summary>
internal static class SwitchedOff
{
    public static void Describe(Account account, AccountState state)
    {
        state.last_chapter_hard_pos = 1;
        state.last_dungeon_hard_pos = 1;
        state.cursed_dungeon_has_done_today = true;
        if (state is LoginModel login)
        {
            login.cur_dungeon_idle_remaining_seconds = -1;
            login.endtimestamp_cur_dungeon_idle = account.Now.ToTimestamp();
        }
    }
}
