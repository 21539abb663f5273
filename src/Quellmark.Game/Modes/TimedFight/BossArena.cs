namespace Quellmark.Game.Modes;

/// <summary>
/// The steps that every one-arena boss fight takes alike: the arena is cleared for the boss's banner, and the boss, once
/// it stands, is made the duel's foe with its life bar filled.
/// </summary>
public static class BossArena
{
    /// <summary>Ayakashi is fought in its own scenery.</summary>
    private const int AyakashiScene = 4;

    private static CombatGameController Fight => CombatGameController.instance;

    /// <summary>
    /// Whether the boss sets itself up at the end of an entrance of its own, rather than when its banner ends: these call
    /// back when it ends. Tsukuyomi calls back too, so it waits like the others rather than being set up twice.
    /// </summary>
    public static bool HasOwnEntrance(string boss) => FightPace.BossesWithOwnEntrance.Contains(boss);

    /// <summary>
    /// Clears the arena for the boss: a boss fight, with the dungeon's coins, minimap, controls and way out hidden and its
    /// rooms shut, and the mode's own display hidden until the boss stands.
    /// </summary>
    public static void Clear(string boss, GameObject? hud)
    {
        var fight = Fight;
        fight.isinBoss = true;
        fight.Coins.SetActive(false);
        fight.Minimap.SetActive(false);
        fight.Combat.SetActive(false);
        fight.ExitButton.SetActive(false);
        fight.DCamera.DeactiveInput();
        fight.isInBattle = false;
        hud?.SetActive(false);
        if (boss == "Ayakashi" && Database.instance.dungeonModel is { } dungeon)
        {
            dungeon.id_dungeon_scene = AyakashiScene;
        }
    }

    /// <summary>Gives the player the duel's controls, the fight's music and the demon's release, while the duel still waits.</summary>
    public static void Arm()
    {
        var fight = Fight;
        fight.Combat.SetActive(true);
        FmodDungeonController.instance.PlayFight();
        fight.ChecActivateUlti();
        fight.isInBattle = false;
    }

    /// <summary>
    /// Makes the boss that stands the duel's foe, with <paramref name="lifeShare"/> of its life when given, and lets it act;
    /// the duel itself waits still. Answers the boss, if one stands.
    /// </summary>
    public static Enemy? Engage(GameObject hud, float? lifeShare = null)
    {
        hud.SetActive(true);
        var fight = Fight;
        fight.AssignEnemy(true);
        fight.isInBattle = false;
        if (fight._currentEnemy is not { } boss)
        {
            return null;
        }

        if (lifeShare is { } share)
        {
            boss.Stats.Revive(share);
        }

        fight._UICController.UpdateLifeBossINIT();
        boss.StopUpdate = false;
        return boss;
    }
}
