/*
 * Redraws the popup from the lobby reply after opening, after a request succeeds and when the
 * countdown ends. CheckScreens copies the session and chances out of the reply, hides every
 * switchable area, then turns on those of the current condition. Loot follows after LootDelay
 * through ShowLoot, which checks the condition again because it may have changed meanwhile.
 */
namespace Quellmark.Game.Modes;

// What the popup shows in each state of the exploration, and the loot of the floors won so far and of the next one.
public sealed partial class IDLENewCursedController
{
    /// <summary>
    /// Session rows and chances are reread from the reply here, replacing those given to SetData,
    /// while the floors stay as set. The rows must come first, since Row, Won and the condition all
    /// read them.
    /// </summary>
    public void CheckScreens()
    {
        _user_cur_dungeon_idle_session = Reply.user_cur_dungeon_idle_session;
        _percentage = Reply.cur_dungeon_idle_percentage_list;
        if (Row is { } row)
        {
            // Remaining seconds become a fixed end time, which OnFrame and the timer text compare
            // with the clock: 90 seconds at 12:00:00 end at 12:01:30.
            _end_timespan = DataManager.UtcNow.AddSeconds(row.idle_remaining_seconds);
        }

        // Banners go out here, so CheckAfterGacha has to call this method before it shows its own.
        EffectVictoryGO.SetActive(false);
        EffectDefeatGO.SetActive(false);
        HideAreas();
        var state = GetConditionActual();
        for (var i = 0; i < _list_chest.Length; i++)
        {
            // A floor missing from the list still gets a chest, drawn from a blank level with its
            // number: i = 2 gives floor 3.
            var floor = _actual_floors_dificulty.ElementAtOrDefault(i) ?? new LevelCursedDungeon { floor_number = (uint)i + 1 };
            _list_chest[i].SetData(floor, GetPercentageByFloor(i + 1), state, Won, Row?.is_dead ?? false);
        }

        switch (state)
        {
            case ConditionIDLEChest.Available:
                Show(_available_center_go, _available_footer_go);
                break;
            case ConditionIDLEChest.Combating:
                Show(_available_center_go, _combating_footer_go);
                _time_combating.Text = GetTextTimer();
                break;
            case ConditionIDLEChest.CompletedLevel:
                // Centre and footer both stay empty until the delay is over, because ShowLoot
                // turns on this state's footer too.
                After(LootDelay, () => ShowLoot(withNext: true));
                break;
            case ConditionIDLEChest.Failed:
                // The attempts reach Data before ShowResurrection asks it whether this revive is
                // free.
                Data.SetResurrectAttempts(Reply.resurrect_attemps);
                After(LootDelay, () => ShowLoot(withNext: false));
                ShowResurrection();
                break;
            // Any condition not named above lands here and offers only the claim, with no next
            // floor.
            default:
                After(LootDelay, () => ShowLoot(withNext: false));
                _completedall_footer_go.SetActive(true);
                break;
        }

        _magatama.Of((long)Data.loginModel.magatamas);
    }

    /// <summary>
    /// An area left out of this list would stay visible beneath or beside the next state's, as Show
    /// only turns areas on.
    /// </summary>
    private void HideAreas()
    {
        foreach (var area in (ReadOnlySpan<Widget>)
            [
                _available_center_go, _available_footer_go, _combating_footer_go, _completed_center_go, _completed_footer_go,
                _failed_footer_go, _completedall_footer_go,
            ])
        {
            area.SetActive(false);
        }
    }

    private static void Show(params ReadOnlySpan<Widget> areas)
    {
        foreach (var area in areas)
        {
            area.SetActive(true);
        }
    }

    private void ShowResurrection()
    {
        _failed_footer_go.SetActive(true);
        var free = Data.IsFreeAttemptNCDResurrect();
        var price = GetNCDResurrectPrice();
        _price_resurrect.Text = free ? Loc.Text("Market_FREE") : Loc.Number((long)price);
        // A purse equal to the price counts as enough, matching Resurrect: with a price of 500,
        // 500 magatamas show the normal colour and 499 the failing one.
        _price_resurrect.Color = free || Data.loginModel.magatamas >= price ? Theme.Paper : Failing;
        // The chance is that of floor Won + 1, the one the expedition fell on: with 2 floors won,
        // floor 3.
        var chance = GetPercentage();
        _percentage_resurrect.Text = IdleChances.Text(chance);
        _percentage_resurrect.Color = _text_succes_resurrect.Color = GetColorPercentage(chance);
    }

    /// <summary>What floors 1 up to the last one won gathered; with the next floor's loot while it may still be tried.</summary>
    private void ShowLoot(bool withNext)
    {
        // A delayed call can arrive after the exploration has ended or another has begun; drawing
        // then would put loot over the wrong panel.
        if (GetConditionActual() is ConditionIDLEChest.Available or ConditionIDLEChest.Combating)
        {
            return;
        }

        _completed_center_go.SetActive(true);
        var won = Won;
        _no_reward_completed.SetActive(won == 0);
        _completed_actual_chest.SetActive(won != 0);
        // With nothing won there is nothing to claim, so the footer offers only going deeper.
        _button_claim_go.SetActive(won != 0);
        Fill(_list_actual, won == 0 ? [] : RewardsUpTo(won));
        if (won != 0)
        {
            _completed_actual_chest.Source = Database.instance._SOC._icons.GetNCDChest($"{won}");
        }

        if (withNext)
        {
            // The cap keeps the chest and rewards within the last floor; 2 floors won ask for
            // floor 3.
            var next = Math.Min(won + 1, ClusterIdleRules.Floors);
            _completed_footer_go.SetActive(true);
            Fill(_list_next, RewardsUpTo(next));
            _completed_next_chest.Source = Database.instance._SOC._icons.GetNCDChest($"{next}");
        }
    }

    /// <summary>
    /// The cluster comes from the session row, not from the floors on display, and is 0 without a
    /// row.
    /// </summary>
    private List<ElementRewardVIP> RewardsUpTo(int floor) =>
        Data.GetAllRewardsFromFloor(Reply, Row?.id_cur_dungeon_cluster ?? 0, (uint)floor);

    /// <summary>
    /// Old entries are destroyed first, so repeated draws do not pile up. A reward is dropped only
    /// when all the listed amounts are zero: one with just 50 Mons stays.
    /// </summary>
    private static void Fill(Row list, List<ElementRewardVIP> rewards)
    {
        list.DestroyChildren();
        // Floors without a coin sum to a coin of no kind, which has nothing to show.
        foreach (var reward in rewards.Where(reward => reward is not { SayaCoinID: 0, SayaCoinQuantity: 0, Essence: 0, Mons: 0, Magatamas: 0, RiftTickets: 0 }))
        {
            list.AddChild(ButtonRewardVIP.Of(reward, RewardSize).Root);
        }
    }
}
