namespace Quellmark.Game.Modes;

/// <summary>The two cursed dungeons share one run: while either holds one open, neither can start another.</summary>
public static class CursedRuns
{
    public static bool IsOpen =>
        DataManager.instance.loginModel is { } player && (player.has_cursed_dungeon_session || player.has_cur_dungeon_session);
}
