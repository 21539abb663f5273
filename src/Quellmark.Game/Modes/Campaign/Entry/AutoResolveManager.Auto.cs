namespace Quellmark.Game.Modes;

// Auto-resolve: the server plays a three-starred dungeon, for energy and an omamori a run.
public sealed partial class AutoResolveManager
{
    private const int FreeSlotsForAuto = 6;
    private const float AutoLockSeconds = 0.75f;

    private int AutomaticLootQuantity = CampaignLimits.MaxAutoRuns;
    private int _askedRuns;
    private bool IsinLootAuto;
    private bool CDOnceAuto;

    /// <summary>What tells the player why auto-resolve is blocked; null when it is not.</summary>
    private static Action? Obstacle => Dungeon switch
    {
        _ when Player.raid_tickets <= 0 => () => WarnBuy(Shortage.Omamoris),
        _ when Player.current_energy < Dungeon.energy => () => WarnBuy(Shortage.Energy),
        { id_status: not CampaignLimits.MaxStars } => () => CampaignParts.Warn("Dungeon_Stars_Warning"),
        _ when CampaignRules.CountsAttempts(Dungeon) && Dungeon.attempts == MaxAttempts =>
            () => CampaignParts.Warn("Dungeon_Attempts_Warning"),
        _ => null,
    };

    // The view's own continue and retry after the loot are not built: nothing calls them, as the result's continue
    // comes back through Back and its retry only hides the result over this view.
    /// <summary>Sends the runs of the button that was pressed, also after the warning of a full inventory.</summary>
    public void MakeAuto()
    {
        if (CDOnceAuto || State.ConectingBool)
        {
            return;
        }

        // The warning's go-on comes later than the press: what would keep the runs from the server is asked again.
        if (Obstacle is { } explain)
        {
            explain();
            return;
        }

        CDOnceAuto = State.ConectingBool = IsinLootAuto = true;
        After(AutoLockSeconds, () => CDOnceAuto = false);
        (State.IDChapterOmamori, State.NumberAutoDungeons) = (State.ActualChapterTemp, _askedRuns);
        ServerController.instance.AutoResolve(Dungeon.id, _askedRuns);
    }

    /// <summary>Returns from an auto-resolve's loot to this view, or else leaves the view.</summary>
    public void Back()
    {
        if (IsinLootAuto)
        {
            IsinLootAuto = false;
            Refresh();
            return;
        }

        SetActive(false);
        EventManager.TriggerEvent(GameEvents.EndBackRewardScreen);
    }

    private void MakeAutomaticDungeonMain(bool normal) => UnlessLeagueIsBusy(() => MakeAutomaticDungeon(normal));

    private void MakeAutomaticDungeon(bool normal)
    {
        if (Obstacle is { } explain)
        {
            explain();
            return;
        }

        // Energy may have come back since the count was last limited to none.
        SetAutoCount(AutomaticLootQuantity);
        _askedRuns = normal ? 1 : AutomaticLootQuantity;
        if (State.CheckInventoryFull(FreeSlotsForAuto))
        {
            MakeAuto();
        }
        else
        {
            PopUpController.instance.ActivatePopUp(PopUpType.WarnAuto, 1);
        }
    }

    private void AddAutomaticLoot(int number)
    {
        if (Obstacle is null)
        {
            SetAutoCount(AutomaticLootQuantity + number);
        }
    }

    private void SetAutoCount(int wanted)
    {
        AutomaticLootQuantity = CampaignRules.AutoRuns(wanted, Dungeon, Player, MaxAttempts);
        ButtonAuto10.Caption.Text = Loc.Format("EnterDungeon_Auto", AutomaticLootQuantity);
        _autoOmamoris.Of(AutomaticLootQuantity);
        _autoEnergy.Of(AutomaticLootQuantity * Dungeon.energy);
        ButtonAuto10.Look = _autoOnce.Look = Obstacle is null ? ButtonLook.Secondary : ButtonLook.Grey;
        PlusButton.Greyed = MinusButton.Greyed = Obstacle is not null;
    }
}
