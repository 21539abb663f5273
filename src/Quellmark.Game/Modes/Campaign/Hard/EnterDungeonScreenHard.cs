/*
 * Shows one hard dungeon and starts a fight or an auto-resolve of it. SetHardEnter is the way in:
 * it stores the dungeon and whether it can be played, shows the view and fills it section by
 * section; buying energy repeats that fill through CheckDungeon. GoToDungeon checks reach and
 * energy, leaves the run's data in the shared singletons and sends the request, whose success
 * CampaignHardController handles. While the view is open the top bar shows omamoris in place of
 * mons, and OnHide swaps them back.
 */
namespace Quellmark.Game.Modes;

/// <summary>A hard dungeon's entry view: its first-win prize, its fragments, and no attempts to count.</summary>
public sealed partial class EnterDungeonScreenHard : View
{
    private static readonly Rgba Spent = new(0.5f, 0.5f, 0.5f);

    private DungeonHardListRowModel _dungeon = new();

    /// <summary>The dungeon has been reached.</summary>
    private bool Play;

    private static DataManager State => DataManager.instance;

    private static LoginModel Player => State.loginModel;

    private bool IsCleared => _dungeon.id_status != CampaignRules.NotCleared;

    public void SetHardEnter(DungeonHardListRowModel dungeon, bool canplay)
    {
        (_dungeon, Play) = (dungeon, canplay);
        // Has to come before the filling: CheckDanger and SetOmamoris(true) do nothing while the
        // view isn't shown.
        SetActive(true);
        // A league warning left open earlier would ask consent for a run that nobody requested in
        // this opening.
        WarningProcessing.SetActive(false);
        SetHaderData();
        SetFirstTime();
        SetCenterData();
        SetDataFooter();
        // The count returns to the maximum on each fill, so buying energy also replaces a lower
        // count that the player had picked.
        SetDataAuto(NumberAuto = GetMaxAutoEnergy());
        SetOmamoris(true);
    }

    /// <summary>Marks how the equipped demon's element stands to the dungeon's.</summary>
    public void CheckDanger()
    {
        if (!IsShown)
        {
            return;
        }

        var (element, demon) = ((ElementalType)_dungeon.id_elemental_type, Player.oni_equipped);
        var own = (ElementalType)demon.id_oni_elemental_type;
        var counts = demon.id != 0 && element != ElementalType.None;
        // A Void dungeon never counts as a danger, though it can still be an advantage. A demon id
        // of 0 or a dungeon without an element leaves all the marks off.
        var inDanger = counts && element != ElementalType.Void && State.GetWeakElemental(own) == element;
        _danger.SetActive(inDanger);
        NotifyElementButton.SetActive(inDanger);
        _advantage.SetActive(counts && State.GetStrongElemental(own) == element);
    }

    /// <summary>Energy was bought: the view is filled again.</summary>
    public void CheckDungeon()
    {
        if (IsShown)
        {
            SetHardEnter(_dungeon, Play);
        }
    }

    /// <summary>Swaps the top bar's mons for the omamoris, or back.</summary>
    public void SetOmamoris(bool bol)
    {
        // Only switching on needs the view shown; switching back must work from OnHide, whatever
        // IsShown says by then.
        if ((bol && !IsShown) || HeaderRefs.instance is not { } header)
        {
            return;
        }

        header.Mons.SetActive(!bol);
        header.Omamori.SetActive(bol);
    }

    /// <summary>
    /// An unreached dungeon is reported first, whatever the energy. Energy equal to the cost is
    /// enough: at a cost of 12, 12 goes through and 11 warns.
    /// </summary>
    public void GoToDungeon()
    {
        if (!Play)
        {
            CampaignParts.Warn("Dungeon_Warning_NextDungeon");
        }
        else if (Player.current_energy < _dungeon.energy)
        {
            PopUpController.instance.WarnShortOf(Shortage.Energy);
        }
        else
        {
            (State._DungeonType, State.StatusPreGame) = (DungeonType.CampaignHard, (byte)_dungeon.id_status);
            AppController.instance._DInf._Floor = 0;
            (Database.instance.dungeonModel, Database.instance.dungenTempHard) = (null, _dungeon);
            // Sent last, once the run's state is in place, because the successful reply leads
            // straight to loading the dungeon scene.
            ServerController.instance.GetDungeonHard(_dungeon.id);
        }
    }

    protected override void OnStart()
    {
        EventManager.StartListening(GameEvents.BuyEnergyWS, CheckDungeon, this);
        EventManager.StartListening(RunRequests.AutoDungeonHardFinished.Success, ListenerAuto, this);
    }

    protected override void OnHide()
    {
        SetOmamoris(false);
        ListRewards.DestroyChildren();
    }

    private static void OpenInfo() => PopUpController.instance.Inform(Loc.Text("HardCampaign_Fragments_Information"));

    private void Close() => SetActive(false);

    private void SetHaderData()
    {
        _frame.Title.Text = _dungeon.name;
        // If the current act isn't found in the list, the backdrop and scenery keep their previous
        // pictures.
        if (DataManager.instance.getActHardListModel?.act_hard_list.Find(act => act.id == State.currentActHardId) is { } act)
        {
            (_frame.Backdrop.Source, _scenery.Source) =
                (CampaignParts.MapPicture(act.id), Database.instance._SOC._icons.GetScenarioBanner($"{act.id_dungeon_scene}"));
        }

        Stars.Lit = HardCampaignRules.StarsOf(_dungeon);
        _elementButton.SetActive(_dungeon.id_elemental_type != 0);
        TypeElement.Source = _dungeon.id_elemental_type != 0 ? ElementLook.Of((ElementalType)_dungeon.id_elemental_type).Icon : "";
        CheckDanger();
        ExperienceReward.Text = Loc.Format("Act_Experience", Loc.Number(_dungeon.reward_experience));
        MonsReward.Of((long)_dungeon.reward_mon);
        EssenceReward.Of((long)_dungeon.reward_essence);
        HornElite.SetActive(_dungeon.is_elite);
        // Elite wins when a dungeon is both, so the two ranks never overlap.
        HornGrandBoss.SetActive(!_dungeon.is_elite && _dungeon.is_grand_boss);
    }

    /// <summary>The prize of the first win, dimmed and marked once it has been paid.</summary>
    private void SetFirstTime()
    {
        _firstTimeAmount.Of(_dungeon.reward_magatamas);
        _firstTimeAmount.Icon.Color = IsCleared ? Spent : Rgba.White;
        // The view is reused, so labels dimmed for a won dungeon must get their colour back for
        // the next; each takes it from its own style.
        Array.ForEach([_firstTimeAmount.Figure, _firstTimeLabel], label => label.Color = IsCleared ? Spent : label.Style.Color);
        _cleared.SetActive(IsCleared);
    }

    private void SetCenterData()
    {
        // The fragments cell comes first, then one cell per usable item: three items make four
        // cells.
        ListRewards.Refill([
            Cell(cell => cell.RewardFragmentsGem()),
            .. _dungeon.reward_usable_item_list.Select(row =>
                Cell(cell => cell.SetRewardNoQuantitys(new() { TypeUsable = row.id_usable_item, QuantityUsable = 1 }))),
        ]);
        _SuggestedLevel.SetData(_dungeon.level);
    }

    private void SetDataFooter()
    {
        EnergyPlay.Of(_dungeon.energy);
        // The grey look mirrors GoToDungeon's two refusals, so a change to either condition
        // belongs in both places.
        ButtonPlay.Look = Player.current_energy < _dungeon.energy || !Play ? ButtonLook.Grey : ButtonLook.Primary;
    }

    /// <summary>While the league's results are counted, a run needs the player's consent.</summary>
    private void UnlessLeagueIsBusy(Action start)
    {
        _afterWarning = start;
        if (State.ProcessingLeague())
        {
            WarningProcessing.SetActive(true);
        }
        else
        {
            start();
        }
    }
}
