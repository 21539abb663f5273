/*
 * Keeps the run's tallies, which the end-of-run report reads. Kills and potions are held as one
 * row per id, whose quantity grows on a repeat. Kills by id and ultimates each pass a latch that
 * After reopens once RepeatGuard has elapsed, while potions and the plain counters take every
 * call.
 */
namespace Quellmark.Game.Combat;

// What the run has killed, used and found.
partial class CombatGameController
{
    /// <summary>A kill or an ultimate reported again within this many seconds is the same one.</summary>
    private const float RepeatGuard = 0.5f;

    public readonly List<EnemyKilled> enemy_killed_list = [];
    public readonly List<UsableItemUsedPostModel> usable_item_used_list = [];

    /// <summary>The types of the chests found.</summary>
    public readonly List<int> Idchest = [];

    public int LastIDChest;
    public int EXPDungeon;
    public int EnemiesDefeated;
    public int Enemies_Boss_Defeated;
    public int NumberUltimatesMaked;
    public bool hasFirstTimeAutoGameplay;

    private bool OnceKilled;
    private bool NumberUltiOnce;

    public void AddEXP(int exp) => EXPDungeon += exp;

    public void AddEnemieDefetead() => EnemiesDefeated++;

    public void AddEnemieDefeateadBoss() => Enemies_Boss_Defeated++;

    /// <summary>
    /// The latch is not kept per id: within the half second, a call for another enemy is dropped
    /// too.
    /// </summary>
    public void AddEnemyDefeated(int id)
    {
        if (OnceKilled)
        {
            return;
        }

        OnceKilled = true;
        After(RepeatGuard, () => OnceKilled = false);
        if (enemy_killed_list.Find(row => row.id == id) is { } known)
        {
            // Saturates at the byte's limit: 255 plus 1 stays 255 instead of wrapping to 0.
            known.quantity = byte.CreateSaturating(known.quantity + 1);
        }
        else
        {
            enemy_killed_list.Add(new EnemyKilled { id = (ushort)id, quantity = 1 });
        }
    }

    public void AddUltimateMaked()
    {
        if (!NumberUltiOnce)
        {
            NumberUltiOnce = true;
            After(RepeatGuard, () => NumberUltiOnce = false);
            NumberUltimatesMaked++;
        }
    }

    public void AddUsedPotion(double id)
    {
        if (usable_item_used_list.Find(row => row.id_usable_item == (int)id) is { } known)
        {
            known.quantity++;
        }
        else
        {
            usable_item_used_list.Add(new UsableItemUsedPostModel { id_usable_item = (int)id, quantity = 1 });
        }

        _UICController.SetStars();
    }

    /// <summary>
    /// Counts uses, not kinds: two of one potion and one of another give 3.
    /// </summary>
    public int GetQuantityUsedPotions() => usable_item_used_list.Sum(row => row.quantity);

    /// <summary>Whether every enemy room of the floor has been won.</summary>
    public bool IsEnemieDefeated() => EnemiesDefeated == DungeonController.instance.GetNumberEnemies();

    /// <summary>
    /// Boss rooms are skipped, so this can be true with the boss still standing.
    /// </summary>
    public bool CheckIsAllClean() =>
        DungeonController.instance.currentDungeon.roomList.All(room => room.IsBoss() || room.GetClean());

    /// <summary>
    /// Read from the dungeon model, not from the EXPDungeon that AddEXP raises; 0 without a model.
    /// </summary>
    public int GetTotalExperienceDungeon() => Database.instance.dungeonModel?.reward_experience ?? 0;
}
