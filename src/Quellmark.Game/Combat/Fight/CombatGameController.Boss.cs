/*
 * Plays the timed entrance of a boss and then spawns it. BossAppeared keeps the boss's name and
 * starts the entrance once, directly or after a dialogue. BossEntrance then steps through sounds,
 * particles and banner, and ends in EndSpawnElement, which brings the boss in. EndMightyPressence
 * cuts the entrance short and goes to that same spawn.
 */
namespace Quellmark.Game.Combat;

// The boss's entrance.
partial class CombatGameController
{
    /// <summary>An enemy is being brought in.</summary>
    public bool InstantiatingEnemy;

    /// <summary>Two taps would skip the rest of the entrance.</summary>
    public bool CanSkipBoss;

    public bool BossDefeated;
    public bool BossDead;

    private string BossText = "";
    private bool OnceBossAppeared;
    private Routine? BossApareared;

    public void BossAppeared(string boss)
    {
        BossText = boss;
        if (OnceBossAppeared)
        {
            return;
        }

        OnceBossAppeared = true;
        // When a conversation is found, the entrance does not start here but waits for the
        // dialogue's end.
        if (!_ConversationSystem.CheckConversation(Store.CurrentDungeonID))
        {
            BossAppearedConversation();
        }
    }

    /// <summary>Starts the entrance; a dialogue before the boss calls this when it ends.</summary>
    public void BossAppearedConversation() => BossApareared = Run(BossEntrance());

    public void EndMightyPressence()
    {
        if (!CanSkipBoss || FightMode.Is(DungeonType.RaidBoss))
        {
            return;
        }

        // The routine is stopped before the spawn, so that it cannot reach its own EndSpawnElement
        // and bring the boss in twice.
        Stop(BossApareared);
        CanSkipBoss = false;
        EndSpawnElement();
        PC.StopParticleBoss();
        BossAppearedText.Hide();
    }

    private static IReadOnlyList<float> Entrance => FightPace.BossEntranceWaits;

    private IEnumerator<Wait> BossEntrance()
    {
        InstantiatingEnemy = true;
        Sound.PlaySilence();
        DungeonController.instance.ShowMiniMap(false);
        yield return Wait.Seconds(Entrance[0]);
        // The auto check covers both campaign modes, since the pattern binds before the and.
        CanSkipBoss = FightMode.Current is DungeonType.Campaign or DungeonType.CampaignHard && !IsInAuto;
        PC.ExecuteParticle("Exclamation");
        Sound.PlaySFX(FmodSFXDungeonEmitterType.BossExclamation);
        yield return Wait.Seconds(Entrance[1]);
        Sound.PlaySFX(FmodSFXDungeonEmitterType.BossSpawn);
        yield return Wait.Seconds(Entrance[2]);
        BossAppearedText.FadeIn();
        yield return Wait.Seconds(Entrance[3]);
        Sound.PlayBoss();
        yield return Wait.Seconds(Entrance[4]);
        Rumble(0.75f, 0.45f);
        BossAppearedText.FadeOut();
        if (!BossesWithOwnEntry.Contains(BossText))
        {
            PC.ExecuteParticle("AparitionBoss");
        }

        // From here a skip is refused, and the routine itself does the spawn after the last two
        // waits.
        CanSkipBoss = false;
        yield return Wait.Seconds(Entrance[5]);
        Rumble(0.25f, 0.275f);
        yield return Wait.Seconds(Entrance[6]);
        EndSpawnElement();
    }

    private void Rumble(float duration, float amount)
    {
        if (BossText != "LordOni")
        {
            AppController.instance.ActivateShake(duration, amount, 1);
        }
    }

    private void EndSpawnElement()
    {
        // The flag outlasts the spawn by this delay, on the skipped path too.
        After(2, () => InstantiatingEnemy = false);
        isinBoss = true;
        DCC.SpawnBoss(BossText);
        _RBCC.InitBossCombat();
        _DBCC.InitBossCombat();
        _TDCC.InitBossCombat();
    }
}
