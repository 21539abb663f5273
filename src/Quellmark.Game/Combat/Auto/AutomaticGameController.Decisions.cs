/*
 * Makes one decision at a time while auto is on. OnStep runs a countdown down to zero, CheckAction
 * chooses what to do, and Pause sets the next countdown and schedules the release of onceAction,
 * which holds OnStep back until then. MakeBlock works outside this loop, but pushes the next
 * decision back through the same Pause.
 */
namespace Quellmark.Game.Combat;

// What the driver does: walk, open, drink, slash and block.
public sealed partial class AutomaticGameController
{
    private const float Beat = 0.5f;
    private const int BlockTries = 5;
    private const int PlainBotBlockOdds = 90;

    /// <summary>
    /// Filled once, when auto is first switched on, with every room but the start, in the dungeon's
    /// order. GetNextRoom relies on that order.
    /// </summary>
    private readonly List<DungeonRoom> ListRooms = [];

    private float TimeToCheckInput;

    /// <summary>A decision has just been made, and the countdown to the next waits a moment.</summary>
    private bool onceAction;
    private bool DungeonEnded;
    private bool CDChangeRoom;
    private int counter;

    /// <summary>
    /// Empty without a dungeon, so the lookup in Room runs its condition on nothing and yields
    /// null.
    /// </summary>
    private static IEnumerable<DungeonRoom> Rooms => DungeonController.instance?.currentDungeon?.roomList ?? [];

    /// <summary>The room the player stands in. The modes that are one boss fight have none.</summary>
    private static DungeonRoom? Room => Data._DungeonType is DungeonType.DemonBoss or DungeonType.TestDungeon
        ? null
        : Rooms.FirstOrDefault(room => room.id == DungeonController.instance.currentDungeon.currentRoomId);

    /// <summary>
    /// Having no room counts as the boss room, which keeps the driver from walking in the modes
    /// without rooms.
    /// </summary>
    private static bool InBossRoom => Room?.IsBoss() ?? true;

    private static Enemy? Foe => Fight._currentEnemy;

    /// <summary>The enemy is about to strike. If the guard is not ready, tries again a few times.</summary>
    public void MakeBlock()
    {
        // Below bot level 2 a failed roll gives the block up. Each retry comes through here and
        // rolls again.
        if (!IsInAuto || (!Dice.Chance(PlainBotBlockOdds) && BotLevel < 2))
        {
            return;
        }

        if (Hero.CanBlockFunction())
        {
            Pause(Beat);
            counter = 0;
            Hero.StartBlock();
        }
        else if (++counter < BlockTries)
        {
            // Calls one to four each schedule another, and the fifth gives up, so the tries span
            // about 0.1 seconds.
            After(0.025f, MakeBlock);
        }
        else
        {
            counter = 0;
        }
    }

    /// <summary>The end altar has opened.</summary>
    public void DungeonEnd()
    {
        // Noted even with auto off, so that auto switched on later still goes for the altar.
        DungeonEnded = true;
        if (IsInAuto)
        {
            TimeToCheckInput = 3;
        }
    }

    protected override void OnStep()
    {
        if (!IsInAuto || onceAction)
        {
            return;
        }

        // From x4 up the countdown runs faster: a wait of 0.5 is used up by 0.4 of step time.
        TimeToCheckInput -= Time.StepLength * (_speed_automatic >= AutomaticSpeed.x4 ? 1.25f : 1);
        if (TimeToCheckInput <= 0)
        {
            onceAction = true;
            CheckAction();
        }
    }

    private void Pause(float secondsToNextDecision)
    {
        TimeToCheckInput = secondsToNextDecision;
        // The countdown stands still until the release, so after a decision the two waits add up:
        // at scale 1, a beat takes 0.35 + 0.5 = 0.85.
        After(0.35f / Data.GetAutoTimeScale(), CDOnceAction);
    }

    private void CDOnceAction() => onceAction = false;

    private void CheckAction()
    {
        var barrel = Scenes.Find<BarrelCoin>();
        if (Fight.InstantiatingEnemy && barrel is null)
        {
            Pause(Beat);
        }
        else if (TryUseAltar())
        {
            // No Pause follows, so onceAction stays set and this decision schedules no other. The
            // block also stops the auto button from switching.
            BlockedAuto = true;
        }
        else
        {
            Pause(Foe is { DeathBool: true } ? Beat : Act(barrel));
        }
    }

    /// <summary>
    /// The altar is tried last, as ActivateFunction acts as well as answers. A missing or refusing
    /// altar gives false, and the decision goes on.
    /// </summary>
    private bool TryUseAltar() => InBossRoom && DungeonEnded && Data._DungeonType != DungeonType.DemonBoss
        && Fight.DCC.Altar?.Get<TrapDoor>()?.ActivateFunction() == true;

    /// <returns>The seconds until the next decision.</returns>
    private float Act(BarrelCoin? barrel)
    {
        DrinkIfHurt();
        if (Fight.DCamera.CanInput)
        {
            if (!Fight.Transition && !Fight.InstantiatingEnemy && !InBossRoom)
            {
                MovePlayerRoom();
                return 1.5f;
            }
        }
        else if (Scenes.Find<BombEnemy>() is not null)
        {
            // A bomb is checked before chests and attacks, so the driver holds its blade while one
            // is there.
            return Beat;
        }
        else if (Room is { } room && room.IsITEM() && room.IsChest())
        {
            Scenes.Find<Chest>()?.ActivateFunction();
        }
        else if (Fight.isInBattle && !(Room?.IsITEM() == true && barrel is { attack: true }))
        {
            Attack(mayUseUltimate: UltiActivate && barrel is null);
        }

        return barrel is null ? Beat : Beat / 2;
    }

    private void DrinkIfHurt()
    {
        if (NotUsePotion || Hero.Stats._CRRHP > Hero.Stats.getVTGameplay() * 0.5f)
        {
            return;
        }

        var belt = ObjectManager.instance;
        // The default of -1 tells an empty belt from a potion in slot 0.
        var slot = Enumerable.Range(0, AppController.PotionSlots).FirstOrDefault(belt.GetPotionInside, -1);
        if (slot >= 0)
        {
            belt.ExecuteAbility(slot);
        }
    }

    private static void Attack(bool mayUseUltimate)
    {
        // Against a Masuku this is always false, so the slash is always Up.
        var level = Dice.Chance(50) && Foe is not Masuku;
        Fight.PosAttack = new Vector2(Screen.Width / 2, Screen.Height / 2);
        if (mayUseUltimate && Fight.CanMakeUlti() && Data.loginModel.oni_equipped is { id: not 0 })
        {
            Fight._Ultimate.InitUlti();
        }
        else
        {
            Fight.Attack(level ? SlashType.Center : SlashType.Up);
        }
    }

    private void MovePlayerRoom()
    {
        if (CDChangeRoom)
        {
            return;
        }

        var next = GetNextRoom();
        Fight.DCamera.MoveToSpecificRoom(next?.id ?? 0);
        CDChangeRoom = true;
        // The lock for an enemy room outlasts the 1.5 that Act returns, so a decision can arrive
        // during the walk and must not start another.
        After(next?.isEnemy() == true ? 3.5f : 1.75f, () => CDChangeRoom = false);
    }

    /// <summary>Every other room first, then the boss.</summary>
    private DungeonRoom? GetNextRoom() =>
        ListRooms.Find(room => !room.GetClean() && !room.IsBoss()) ?? ListRooms.Find(room => room.IsBoss());
}
