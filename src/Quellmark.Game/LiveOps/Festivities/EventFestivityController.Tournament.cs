using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.LiveOps;

// Festivities 5 and 6 rank guilds by their raids: the screen shows the guilds of the week in place of its bars and dungeons.
public sealed partial class EventFestivityController
{
    public GuildRaidTournament Tournament { get; } = new();

    /// <summary>
    /// The tournament's part of the guilds' ranking's <c>OnGiveUp</c>. Refused, the festival takes its connecting line
    /// down and shows its name over no guilds, and its next opening asks again, where the line stood for good.
    /// </summary>
    public static Action<Request> TournamentRefused { get; } = WhenRefused(() =>
    {
        foreach (var screen in World.Current.FindAll<EventFestivityController>().Where(screen => screen.IsShown))
        {
            screen.ConectingGO.SetActive(false);
            screen._frame.Title.Text = (Player.current_event_festivity_list.FirstOrDefault() ?? new CurrentEventFestivityModel()).name;
        }
    });

    private void ShowTournament(bool shown)
    {
        _normal.SetActive(!shown);
        Tournament.SetActive(shown);
    }

    private void SetInfoTournament()
    {
        if (!Root.ActiveInHierarchy || !FestivityKinds.IsGuildTournament(RunningId))
        {
            return;
        }

        ShowTournament(true);
        ConectingGO.SetActive(false);
        var festivity = Player.current_event_festivity_list.FirstOrDefault() ?? new CurrentEventFestivityModel();
        _frame.Title.Text = festivity.name;
        SetFalseScreen();
        Tournament.SetInfoTournament(festivity);
    }
}
