namespace Quellmark.Game.LiveOps;

// Festivities 5 and 6 rank guilds by their raids: the screen shows the guilds of the week in place of its bars and dungeons.
public sealed partial class EventFestivityController
{
    public GuildRaidTournament Tournament { get; } = new();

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
