namespace Quellmark.Harness;

// On auto he cuts the boss's entrance short where the game lets two taps do it: auto must be off for that, and off the
// game runs at its own pace, so he switches auto off as the entrance begins and back on, and up to its speed, once it is cut.
internal sealed partial class RunPlayer
{
    /// <summary>The boss's entrance has begun in a mode whose entrance two taps can cut, and the boss does not stand yet.</summary>
    private static bool EntranceToCut =>
        FightMode.Current is DungeonType.Campaign or DungeonType.CampaignHard
        && Map.roomList.Count > 0 && Map.CurrentRoom.IsBoss() && Fight is { InstantiatingEnemy: true, _currentEnemy: null };

    private void CutEntrance()
    {
        if (Fight.IsInAuto)
        {
            // Auto with its ultimate is switched off at one tap, plain auto at two: the first only lets it use the ultimate.
            TryTap("Auto");
        }
        else if (Fight.CanSkipBoss)
        {
            game.TapAt(Ground);
        }
    }
}
