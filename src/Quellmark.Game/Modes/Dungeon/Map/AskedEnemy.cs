namespace Quellmark.Game.Modes;

/// <summary>
/// The yokai that a developer asked for on the command line, to test a fight. A great yokai waits in the boss room,
/// where its entrance, lair and music belong; any other yokai stands in every enemy room.
/// </summary>
public static class AskedEnemy
{
    private static string Asked => WebServiceController.instance?.Enemy ?? "";

    public static string? GreatBoss => EnemyKinds.GreatBosses.Any(kind => kind.Name == Asked) ? Asked : null;

    public static string? RoomEnemy => Asked.Length > 0 && GreatBoss is null ? Asked : null;
}
