using System.Globalization;

namespace Quellmark.Game.Combat;

/// <summary>The result screen of a dojo duel, which the dojo's screens put in the fight's scene.</summary>
public interface IDojoResult
{
    void SetRewardScreenDojo(bool victory, GetDojoListModel list);

    /// <summary>Stands the result, hidden, as it will show, for a window to paint ahead while the fight's end plays.</summary>
    void StandAhead(bool victory);
}

// The timed duel of the dojo: the rival comes in, 90 seconds count down, and the result is reported once.
partial class CombatGameController
{
    public const float ArenaSeconds = DojoDuel.Seconds;
    private const float BannerAfter = 1.5f, DuelAfter = DojoDuel.OpeningSeconds, DefeatShownAfter = 1, VictoryShownAfter = 2;
    private const int SecondsPerMinute = 60;

    public bool InitCombatArena, EndArena, ArenaOnce;
    public float TimerPVP = ArenaSeconds;
    public int ArenaState;
    public string EnemyName = "";

    /// <summary>The arena's banner and countdown.</summary>
    public ArenaOverlay? PVPObject;

    /// <summary>The dojo's result screen; without one the duel leaves as a lost run does.</summary>
    public IDojoResult? DojoResult;

    public float GetTimerPVP() => TimerPVP;

    /// <summary>Sends the duel's result to the server, once.</summary>
    public void SetArenaState(int state)
    {
        if (ArenaOnce)
        {
            return;
        }

        ArenaOnce = true;
        AssetBundleController.instance.LoadIcons();
        (ArenaState, EndArena) = (state, true);
        if (IsPastReport)
        {
            LoseDuelToTimeAway();
        }
        else if (Store.FinishDojoNPC)
        {
            ServerController.instance.FinishDojoNPCFight((ushort)Store.IDRivalPVPDojo, state);
        }
        else
        {
            ServerController.instance.FinishDojoFight(Store.IDRivalPVPDojo, state, Store.isBotPVP);
        }
    }

    /// <summary>Walks the samurai onto the mat when the loading screen lifts.</summary>
    public void EnterArena()
    {
        if (!FightMode.Is(DungeonType.Arena))
        {
            return;
        }

        if (CannotBeFoughtInTime)
        {
            TurnBackLateDuel();
        }
        else
        {
            _player.EnterDungeon();
        }
    }

    public void CDFight() => PVPObject?.ShowBanner(true);

    /// <summary>The duel begins: the rival's bar fills, the clock runs and the rival starts to fight.</summary>
    public void CooldownInstantiateArena()
    {
        InitBarEnemy();
        PVPObject?.ShowBanner(false);
        PVPObject?.ShowTimer(SecondsText(TimerPVP));
        InitCombatArena = true;
        AssignEnemy(true);
        Combat.SetActive(true);
        FmodDungeonController.instance.PlayFight();
        (_currentEnemy as PVPBot)?.InitCombat();
        Inventory.SetActive(true);
    }

    /// <summary>The remaining whole seconds, the last minute's counted on from 60.</summary>
    public static string SecondsText(float left) =>
        (((int)left % SecondsPerMinute) + ((int)left / SecondsPerMinute == 1 ? SecondsPerMinute : 0)).ToString(CultureInfo.InvariantCulture);

    private void SpawnEnemyArena(string enemy)
    {
        PVPObject?.Root.SetActive(true);
        Coins.SetActive(false);
        Inventory.SetActive(false);
        EnemyName = enemy;
        DCamera.DeactiveInput();
        Minimap.SetActive(false);
        Combat.SetActive(false);
        isInBattle = false;
        DCC.SpawnEnemy(EnemyName);
        After(BannerAfter, CDFight);
        After(DuelAfter, CooldownInstantiateArena);
        isinBoss = true;
    }

    /// <summary>One physics step of the duel's clock; at nought the duel is lost to time.</summary>
    private void TimerArena() => CountArenaClock(Time.StepLength);

    /// <summary>Counts seconds off the duel's clock; at nought the duel is lost to time.</summary>
    private void CountArenaClock(float seconds)
    {
        if (!FightMode.Is(DungeonType.Arena))
        {
            return;
        }

        TimerPVP -= seconds;
        if (!EndArena)
        {
            PVPObject?.ShowTimer(SecondsText(Math.Max(TimerPVP, 0)));
        }

        if (TimerPVP <= 0 && !EndArena)
        {
            _CombatActive = false;
            DCamera.DeactiveInput();
            EndArena = true;
            SetArenaState(Lost);
            (_currentEnemy as PVPBot)?.EndCombatPVP();
            ShowArenaTimeout();
        }
    }

    private void SetArenaListener()
    {
        DojoResult?.StandAhead(victory: ArenaState != Lost);
        if (ArenaState == Lost)
        {
            After(DefeatShownAfter, () => ShowArenaResult(victory: false));
        }
        else
        {
            FmodDungeonController.instance.PlayVictory();
            After(VictoryShownAfter, () => ShowArenaResult(victory: true));
        }
    }

    private void ShowArenaResult(bool victory)
    {
        Store._DungeonType = DungeonType.None;
        isInBattle &= !victory;
        if (DojoResult is { } result)
        {
            result.SetRewardScreenDojo(victory, Store.gdlm ?? new());
        }
        else
        {
            ContinueFail();
        }
    }

    /// <summary>
    /// A duel decided in its opening, left or turned back, is over before it began: neither its banner nor its start comes
    /// after, where the start set the clock up at 90 over the defeat and sent the rival into a duel already reported.
    /// </summary>
    private void StopOpening()
    {
        Cancel(CDFight);
        Cancel(CooldownInstantiateArena);
        PVPObject?.ShowBanner(false);
    }

    private void ShowArenaTimeout() => PVPObject?.ShowTimer(Loc.Text("Dojo_Timeout"));

    private void ForfeitArena()
    {
        StopOpening();
        _CombatActive = false;
        DCamera.DeactiveInput();
        SetArenaState(Lost);
        (_currentEnemy as PVPBot)?.EndCombatPVP();
        ShowArenaTimeout();
    }
}
