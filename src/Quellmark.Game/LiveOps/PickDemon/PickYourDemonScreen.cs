/*
 * Runs the event from the demons and rewards held by DataManager: several demons mean the choice,
 * one means its calendar, none means the end. Server replies arrive as events that reread this
 * data. Once a demon is chosen, the calendar asks for today's reward if it is unseen, and the
 * reply presents it and asks again while one is still unseen. Each step refreshes the fields
 * first, since the strip and the final reward are worked out from them.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>The pick-a-demon event: first the choice, then the days of gifts that lead up to the chosen demon.</summary>
public sealed partial class PickYourDemonScreen : View
{
    public const int FinalDay = 15;

    private const int CellsShownInTurn = 5;
    private const float CellDelay = 0.05f;
    private const int DaysWithoutScrolling = 2;

    private List<EmotionalKidnappingTypeModel> oni_list_info = [];
    private List<EmotionalKidnappingRewardsModel> reward_list = [];
    private Routine? SpawnRewards;

    private static DataManager Data => DataManager.instance;

    /// <summary>
    /// Needs a list that isn't empty, and means the chosen demon only once the list is down to one.
    /// </summary>
    private EmotionalKidnappingTypeModel Chosen => oni_list_info[0];

    /// <summary>
    /// The demon itself is no row of reward_list, so it is made here as a last row in the same
    /// form, which lets the strip and the reward view treat it like a gift.
    /// </summary>
    private EmotionalKidnappingRewardsModel FinalReward => new() { day = FinalDay, id_oni = (uint)Chosen.id_oni, oni = Chosen.oni };

    public void ClosePickYourDemon()
    {
        // Does nothing on a screen already closed, so a late call can't set the lobby as the
        // current screen over another one.
        if (Root.ActiveSelf)
        {
            SetActive(false);
            CanvasLobbyController.instance._Screen_Actual = TypeScreenActual.Lobby;
            PopUpController.instance.CloseKidnapping();
        }
    }

    protected override void OnCreate()
    {
        EventManager.StartListening(NewPlayerRequests.ChooseEmotionalKidnapping.Success, ChangeFromPickToCalendar, this);
        EventManager.StartListening(NewPlayerRequests.SeeTodayEmotionaKidnappingReward.Success, ShowTodaysReward, this);
        EventManager.StartListening(NewPlayerRequests.GetEmotionalKidnapping.Success, ShowAsHeld, this);
    }

    protected override void OnShow() => ShowAsHeld();

    /// <summary>The choice while none is made, else the chosen demon's calendar; with no demon listed the event is over.</summary>
    private void ShowAsHeld()
    {
        // The handler also runs on an event, which may come while the screen is hidden.
        if (!IsShown)
        {
            return;
        }

        (oni_list_info, reward_list) = (Data.GetOnisPickYourDemon(), Data.GetRewardsPickYourDemon());
        _confirm.SetActive(false);
        _reward.SetActive(false);
        switch (oni_list_info.Count)
        {
            case 0:
                // Put off through After, so that the screen isn't closed from within its own
                // OnShow.
                After(0, ClosePickYourDemon);
                break;
            case 1:
                ChangeFromPickToCalendar();
                break;
            default:
                ShowView(TypeScreenActual.PickDemon_Pick);
                _cards.Refill(oni_list_info.Select(offer => new ChoicePickDemon(offer.oni, () => _confirm.SetPopUp(offer.oni, offer.id)).Root));
                break;
        }
    }

    private void ShowView(TypeScreenActual view)
    {
        Pick.SetActive(view == TypeScreenActual.PickDemon_Pick);
        Calendar.SetActive(view == TypeScreenActual.PickDemon_Calendar);
        CanvasLobbyController.instance._Screen_Actual = view;
    }

    private void ChangeFromPickToCalendar()
    {
        // Read again because after a successful choice the field still holds all the offers, and
        // Chosen would be the first of them.
        oni_list_info = Data.GetOnisPickYourDemon();
        ShowView(TypeScreenActual.PickDemon_Calendar);
        _panel.Refill([new ChosenDemonPanel(Chosen.oni)]);
        RebuildStrip();
        AskForTodaysReward();
    }

    private void AskForTodaysReward()
    {
        if (!Chosen.progress.has_seen_reward_today)
        {
            ServerController.instance.SeeTodayEmotionaKidnappingReward(Chosen.id);
        }
    }

    private void ShowTodaysReward()
    {
        // A reply that lists no demon has ended the event: the demon has joined.
        if (Data.GetOnisPickYourDemon() is not { Count: > 0 } listed)
        {
            // The field oni_list_info is left as it was on this path: FinalReward and the strip
            // still read Chosen, which would throw on an empty list.
            Data.GetOniList = false;
            Present(FinalReward);
            return;
        }

        oni_list_info = listed;
        // A count of 0 is taken as day 1. A day without a row in reward_list gives the final
        // reward.
        Present(reward_list.Find(row => row.day == Math.Max(1, (int)Chosen.progress.days_count)) ?? FinalReward);
        AskForTodaysReward();
    }

    private void Present(EmotionalKidnappingRewardsModel row)
    {
        RebuildStrip();
        _reward.SetReward(Data.GetRewardVIPFromQuestReward(row), row.day);
    }

    private void RebuildStrip()
    {
        // A fill still under way must stop first, or two routines would add cells to the same row.
        Stop(SpawnRewards);
        var today = Chosen.progress.days_count;
        _daysLeft.Text = $"{Loc.Text("Calendar_Text2")} {today}/{FinalDay}";
        // The day's text is set in any case, but the cells are filled only while the screen is
        // active in the hierarchy.
        SpawnRewards = Root.ActiveInHierarchy ? Run(InitMissionBar(today)) : null;
    }

    private IEnumerator<Wait> InitMissionBar(int today)
    {
        var rows = reward_list.Append(FinalReward).ToList();
        ContentReward.Refill([]);
        foreach (var (index, row) in rows.Index())
        {
            // The last cell is the demon and goes by days_to_claim. Of the others, with today at
            // 4, day 3 is claimed and day 4 only once its reward is seen; the first row counts as
            // claimed as soon as its day comes.
            var claimed = index == reward_list.Count
                ? today >= Chosen.days_to_claim
                : row.day < today || (row.day == today && (index == 0 || Chosen.progress.has_seen_reward_today));
            ContentReward.AddChild(new BarPickYourDemon(row, claimed, rows.Count, today).Root);
            // Only the first five cells pause, about a quarter of a second in all; the rest are
            // added in one go.
            if (index < CellsShownInTurn)
            {
                yield return Wait.Seconds(CellDelay);
            }
        }

        // Gives the new cells a frame to be laid out before the strip is measured and moved.
        yield return Wait.Frame;
        // Brings the middle of today's cell to the middle of the strip: on day 5 that is 4.5 * 216
        // = 972, less half the strip's width. Days up to 2 stay at the start.
        _strip.GlideTo(today > DaysWithoutScrolling ? ((today - 0.5f) * BarPickYourDemon.CellWidth) - (_strip.LaidOutSize.X / 2) : 0);
    }
}
