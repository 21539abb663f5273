namespace Quellmark.Game.Modes;

/// <summary>
/// A timed fight against one great boss, as the demon boss and the raid's rooms hold it: the boss comes in after its
/// banner, is set up once, at once or when an entrance of its own ends, with the share of life that earlier fights left.
/// </summary>
public abstract class GreatBossFight : View
{
    protected const float SecondsToStart = FightPace.TimedBossOpeningSeconds, SecondsToCombat = FightPace.TimedBossSetUpSeconds,
        SecondsToEngage = FightPace.TimedBossEngageSeconds, SecondsToExitButton = 2.5f;

    public string BossName { get; private set; } = "";

    /// <summary>From the boss's spawn until it is set up, which keeps the duel stopped.</summary>
    public bool CheckingInit { get; private set; }

    /// <summary>The boss is set up, so the clock may run.</summary>
    public bool CanMakeEvent { get; private set; }

    /// <summary>How many times the boss was set up in this fight; once is right.</summary>
    public int SetUps { get; private set; }

    protected static CombatGameController Fight => CombatGameController.instance;

    /// <summary>The fight's clock.</summary>
    protected abstract TimedBossFight Clock { get; }

    /// <summary>When the game went to the background in this fight.</summary>
    private DateTime? _awayFrom;

    /// <summary>Whether the fight under way is this mode's.</summary>
    protected abstract bool InThisFight { get; }

    /// <summary>The share of its life, 0 to 1, that the boss comes in with.</summary>
    protected abstract float LifeShare { get; }

    /// <summary>The fight's clock and whatever the mode shows with it, hidden until the boss is set up.</summary>
    protected abstract Widget Hud { get; }

    /// <summary>Called when the boss banner ends: sets the boss up now, unless its kind makes its own entrance and calls back.</summary>
    public void InitBossCombat()
    {
        if (InThisFight && !BossArena.HasOwnEntrance(BossName))
        {
            CDInstantiateBoss();
        }
    }

    /// <summary>Called by the bosses with an entrance of their own when it ends.</summary>
    public void InitBossCombatEnemy()
    {
        if (InThisFight)
        {
            CDInstantiateBoss();
        }
    }

    /// <summary>
    /// The server holds the boss for its fighter by its own clock from the start, which runs on while the game is in the
    /// background and its frames stand still: the fight's clock counts that time too, so that the player comes back to
    /// the time that the server still gives, and a fight whose time ran out meanwhile ends by time at once.
    /// </summary>
    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            _awayFrom ??= DataManager.UtcNow;
        }
        else if (_awayFrom is { } from)
        {
            _awayFrom = null;
            Clock.Away(DataManager.UtcNow - from);
        }
    }

    protected void SpawnBossEvent(string enemy)
    {
        BossName = enemy;
        CheckingInit = true;
        BossArena.Clear(enemy, Hud);
        Fight.BossAppeared(enemy);
    }

    /// <summary>The mode's own step as the boss is set up.</summary>
    protected virtual void SettingUp()
    {
    }

    /// <summary>The mode's own step once the boss stands with its life.</summary>
    protected virtual void Revived(Enemy boss)
    {
    }

    private void CDInstantiateBoss()
    {
        SetUps++;
        CanMakeEvent = true;
        BossArena.Arm();
        SettingUp();
        After(SecondsToCombat, CDCombat);
    }

    private void CDCombat()
    {
        CheckingInit = false;
        if (BossArena.Engage(Hud, LifeShare) is { } boss)
        {
            boss.CheckDebuffSet();
            Revived(boss);
        }

        After(SecondsToEngage, () => Fight.isInBattle = true);
        After(SecondsToExitButton, () => Fight.ExitButton.SetActive(true));
    }
}
