namespace Quellmark.Game.Combat;

/// <summary>Drives the fights of one dungeon scene, in every mode, and keeps the books of the run.</summary>
public sealed partial class CombatGameController : Component
{
    private const float SecondsBeforeBlocking = 2.25f;

    /// <summary>The bosses that start their own fight, at the end of an entrance of their own.</summary>
    private static IReadOnlyList<string> BossesWithOwnEntry => FightPace.RoomBossesWithOwnEntrance;

    /// <summary>Fighters may act; false during a combo window and after a death.</summary>
    public bool _CombatActive = true;

    /// <summary>Swipes are read; false while a combo is finished and paid out.</summary>
    public bool _CanAttack = true;

    public bool CanBlock;
    public bool isInBattle;
    public bool isinBoss;

    /// <summary>A combo is open or being paid out.</summary>
    public bool isInPost;

    public bool isinDmgCombo;
    public bool Paused;

    /// <summary>The camera is moving between rooms.</summary>
    public bool Transition;

    public bool isGiantBoss;
    public bool BombSpawned;
    public bool BombLaunched;
    public bool OnceShoopKeeper;
    public bool OnceItem;

    /// <summary>The finger has only just touched down, so a blow that arrives now is full-countered.</summary>
    public bool BlockHardCoded;

    /// <summary>That has happened during this touch, whose gesture is therefore spent.</summary>
    public bool MakedHardcodedBlock;

    /// <summary>The rotation of the last swipe's trail, in radians.</summary>
    public float AngleAttack;

    /// <summary>Where on the screen the last swipe or tap was.</summary>
    public Vector2 PosAttack;

    public AlteredStateDungeon ASD = AlteredStateDungeon.None;

    public static CombatGameController instance => World.Instance<CombatGameController>();

    public static bool IsKatanaAwake => instance?._combattenka.GetIsInTenkaMode() == true;

    /// <summary>The enemy being fought; null between fights, and once its body is gone.</summary>
    public Enemy? _currentEnemy
    {
        get => field.Exists() ? field : null;
        set;
    }

    public bool IsInAuto => _AGC.IsInAuto;

    private static DataManager Store => DataManager.instance;

    private static FmodDungeonController Sound => FmodDungeonController.instance;

    private static PermanentCanvasController Canvas => PermanentCanvasController.instance;

    public bool GetIsInInkDungeon() => FightMode.IsEvent(EventDungeonType.DungeonInk);

    public bool GetIsInBarrelEvent() => FightMode.IsEvent(EventDungeonType.Barrel);

    /// <summary>Takes the enemy that stands in the room as the opponent.</summary>
    public void AssignEnemy(bool ulti)
    {
        if (Scenes.FindAllWithTag("Enemy").LastOrDefault()?.Get<Enemy>() is not { } enemy)
        {
            return;
        }

        _currentEnemy = enemy;
        if (!BossesWithOwnEntry.Contains(enemy.Object.Name))
        {
            isInBattle = true;
            enemy.StopUpdate = false;
            if (!FightMode.Is(DungeonType.ShowUltimate))
            {
                DungeonController.instance.CheckCooldownAttackBar(true, ulti);
            }
        }

        DungeonController.instance?.ShowMiniMap(false);
        _player.ChangeTarget();
        if (FightMode.Current is not (DungeonType.RaidBoss or DungeonType.DemonBoss))
        {
            enemy.CheckDebuffSet();
        }
    }

    /// <summary>Stops the run for a room that holds someone other than an enemy.</summary>
    public void AddAction()
    {
        isInBattle = true;
        DungeonController.instance.ShowMiniMap(false);
    }

    public void Attack(SlashType slash)
    {
        if (!_player.Stats._CanCombo)
        {
            _player.StartAttack(slash);
        }
    }

    public void InitComboSystem(float seconds)
    {
        isInPost = true;
        _currentEnemy?.InitComboEffect();
        CSystem.InitCombo(seconds);
    }

    public bool CanMakeUlti() => CanStartLongMove() && _player._OniSystem.GetCanRelease();

    public bool CanMakeAwakening() => CanStartLongMove() && _currentEnemy?._AS.isinSlowAnim == false;

    /// <summary>
    /// A fight that has ended, a duel included, takes no potion: a duel's result puts the fight's mode away while the
    /// potion bar still stands, and a potion drunk then would leave the player's count as no duel's potion does.
    /// </summary>
    public bool CanUseObject() =>
        !_player._isDeath && !EndDungeon && !EndArena
        && (IsInAuto || !(isInPost || Paused || _player.Stats._isAttacking || _player.Stats._isBlocking));

    protected override void OnCreate()
    {
        if (!ClaimInstance())
        {
            return;
        }

        After(SecondsBeforeBlocking, () => CanBlock = true);
        Canvas?.BlockScreen.SetActive(false);
        if (FightMode.IsAfflictedFestivity)
        {
            ASD = Dice.Roll() switch
            {
                < 30 => AlteredStateDungeon.Poison,
                < 50 => AlteredStateDungeon.Blindness,
                < 70 => AlteredStateDungeon.Quake,
                _ => AlteredStateDungeon.RegenEnemies,
            };
        }
    }

    protected override void OnShow() => OverlayParticles.ResetBars();

    /// <summary>
    /// A block of the screen that a step of the fight put up, to be lifted later in the fight (the sensei's next room, the
    /// end of bullet time), goes with it: a fight left under the loading screen took such a step, and the sign-in after it
    /// opened on a screen that took no tap, its notice's Quit under the block.
    /// </summary>
    protected override void OnDestroy() => Canvas?.BlockScreen.SetActive(false);

    protected override void OnStep()
    {
        if (_opensWonThrough)
        {
            OpenWonThroughVictory();
        }

        if (InitCombatArena)
        {
            TimerArena();
        }

        CountFinishDelay();
    }

    private bool CanStartLongMove() =>
        !_player.Stats.Countering && !_player._AS.Stuned && !_player._isDeath && !_player.GetIsMakingUlti() && !InstantiatingEnemy
        && _currentEnemy is { DeathBool: false } enemy && !enemy.IsAparearing() && !enemy.MakingBestAttack();
}
