namespace Quellmark.Game.Combat;

/// <summary>Plays the run for the player. This file holds its switches: auto, speed, potions and the cursed dungeon.</summary>
public sealed partial class AutomaticGameController : Component
{
    private const string SpeedKey = "AutomaticSpeedNumber";
    private const string NoPotionsKey = "NotUsePotions";
    private const int UnlockLevel = 2;

    private bool FirstTime;
    private bool BlockedAuto;

    /// <summary>Raised whenever something that the buttons show has changed.</summary>
    public event Action? Changed;

    public bool IsInAuto { get; private set; }

    /// <summary>Auto may fire the ultimate.</summary>
    public bool UltiActivate { get; private set; }

    public bool NotUsePotion { get; private set; }

    public AutomaticSpeed _speed_automatic { get; private set; }

    /// <summary>The auto button wears its locked face.</summary>
    public static bool LooksLocked => Data.loginModel.level < UnlockLevel;

    /// <summary>From level 2 up the driver never forgets to block.</summary>
    public static int BotLevel => Data.GetVipModel(Data.GetDivisionLogin(Data.loginModel.id_division_type)).id_auto_bot_difficulty;

    /// <summary>Whether to offer the button that keeps auto on from one cursed floor to the next.</summary>
    public static bool OffersCursedAuto => Data._DungeonType == DungeonType.Cursed
        && (Data.AutomaticCursedDungeon
            || Data.getCursedDungeonModel?.user_cursed_dungeon_status.current_session is not [var run, ..]
            || !(run.has_bonus || run.start_id_floor_bonus == AppController.instance._DInf._Floor + 1));

    private static DataManager Data => DataManager.instance;

    private static CombatGameController Fight => CombatGameController.instance;

    private static Player Hero => Fight._player;

    private bool CanSwitch => Data.loginModel.level > 0 && !BlockedAuto;

    /// <summary>The auto button: off, on, on with the ultimate, and off again.</summary>
    public void ButtonActivateAuto()
    {
        if (!CanSwitch || Hero.MakingUlti || Fight.DCC.GetIsMoving())
        {
            return;
        }

        if (IsInAuto && UltiActivate)
        {
            EndAuto();
            changeToNormalSpeed();
            return;
        }

        UltiActivate = IsInAuto;
        InitAuto();
        SetAutoSpeed();
    }

    /// <summary>Pauses or resumes auto around an ultimate or a conversation, leaving the speed alone.</summary>
    public void ActivateAuto()
    {
        if (!CanSwitch)
        {
            return;
        }

        if (IsInAuto)
        {
            EndAuto();
        }
        else
        {
            InitAuto();
        }
    }

    /// <summary>
    /// Takes auto up again after <see cref="ActivateAuto"/> paused it. Changed on purpose from switching it once more: auto
    /// that the player switched on during the pause stays on, where switching would leave the fight in his hands at the
    /// speed that auto ran, and off auto a fight runs at the clock's pace.
    /// </summary>
    public void ResumeAuto()
    {
        if (!IsInAuto)
        {
            ActivateAuto();
        }
    }

    public void PressAutoSpeed()
    {
        if (IsInAuto)
        {
            StoreSpeed(_speed_automatic == AutomaticSpeed.x8 ? AutomaticSpeed.normal : _speed_automatic + 1);
        }
    }

    public void changeToNormalSpeed() => StoreSpeed(AutomaticSpeed.normal);

    public void PressNotUsePotion()
    {
        NotUsePotion = !NotUsePotion;
        Prefs.SetInt(NoPotionsKey, NotUsePotion ? 1 : 0);
        Changed?.Invoke();
    }

    public void PressCursed()
    {
        Data.AutomaticCursedDungeon = !Data.AutomaticCursedDungeon;
        Changed?.Invoke();
    }

    protected override void OnStart()
    {
        NotUsePotion = !LooksLocked && Prefs.GetInt(NoPotionsKey) == 1;
        if (Data._DungeonType != DungeonType.Cursed)
        {
            return;
        }

        if (Data.AutomaticCursedDungeon)
        {
            After(1.5f, ResumeAuto);
            After(1.5f, CheckInitVelocity);
        }
        else
        {
            changeToNormalSpeed();
        }
    }

    private void CheckInitVelocity() => StoreSpeed((AutomaticSpeed)Math.Clamp(Prefs.GetInt(SpeedKey), 0, (int)AutomaticSpeed.x8));

    private void StoreSpeed(AutomaticSpeed speed)
    {
        _speed_automatic = speed;
        Prefs.SetInt(SpeedKey, (int)speed);
        SetAutoSpeed();
    }

    private void SetAutoSpeed()
    {
        Time.Scale = Data.GetAutoTimeScale();
        Changed?.Invoke();
    }

    private void InitAuto()
    {
        if (!FirstTime)
        {
            FirstTime = true;
            Fight.hasFirstTimeAutoGameplay = true;
            ListRooms.AddRange(Rooms.Where(room => !room.IsStart()));
        }

        IsInAuto = true;
        TimeToCheckInput = 0;
        Changed?.Invoke();
    }

    private void EndAuto()
    {
        IsInAuto = false;
        onceAction = false;
        Cancel(CDOnceAction);
        Changed?.Invoke();
    }
}
