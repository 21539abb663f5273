/*
 * Lets the creator pick members to help in a room, and marks the rooms where a member is already
 * asked. OpenHelpSystem decides whether the card may be picked, SetHelp passes each pick to the
 * map, and CheckHelp drops the pick and goes back to what the room models say. SelectHelp joins
 * this to the button: the card's Press calls SetHelp only while it is on.
 */
namespace Quellmark.Game.Modes;

// On the room map the creator asks members to help in a room; the card shows where a member is asked.
partial class CardPlayerRaid
{
    private readonly CardHelp _help = new();

    private static RaidBossController? Hub => CanvasLobbyController.instance?.ScreenIfMade<RaidBossController>();

    private static List<ClanRaidBossRoomModel> Rooms => Data.grbm.raid_boss.clan_raid_boss_room;

    /// <summary>The creator, with a room's panel open, may ask this member to help in it.</summary>
    public void OpenHelpSystem()
    {
        // The member must have life and at most two fights behind them, so a fights_count of 2
        // passes and 3 does not. The room needs a living enemy and nobody inside, and the member
        // must not be the player. A refusal returns with the badge and flags as they were.
        if (Hub is not { } hub || _user.fights_count > 2 || _user.user_life_percentage <= 0 || hub.roomStart.enemy_life_percentage <= 0
            || hub.roomStart.id_user_inside != 0 || _user.id_user == Data.loginModel.id_user || !hub.IsCreator())
        {
            return;
        }

        _help.SetActive(true);
        // Here the card only reports: an asked member shows the room, another shows no mark, and
        // SelectHelp goes off so that a press no longer picks.
        if (hub.AnyHelpInThisRoom())
        {
            var asked = Rooms.Exists(room => room.id_room == hub.roomStart.id_room && room.id_user_ask_for_help_list.Contains(_user.id_user));
            _help.Show(asked, asked ? Room(hub.roomStart.id_room) : "", "", "");
            SelectHelp = false;
        }
        else
        {
            _help.Show(false, "", "", Loc.Text("RaidBoss_Card_Solicitar"));
            SelectHelp = true;
        }
    }

    public void SetHelp()
    {
        // Flipped first, because the map's list and the tick both follow the new value: one press
        // adds the member, the next removes them.
        Selected = !Selected;
        var map = Hub?._LRC;
        if (Selected)
        {
            map?.AddHelp(_user.id_user);
        }
        else
        {
            map?.RemoveHelp(_user.id_user);
        }

        _help.Tick(Selected);
    }

    public void CheckHelp()
    {
        SelectHelp = Selected = false;
        var any = Rooms.Exists(room => room.id_user_ask_for_help_list.Contains(_user.id_user));
        _help.SetActive(any);
        if (any)
        {
            CheckRoomElements();
        }
    }

    /// <summary>
    /// Gathers the room ids without repeats, in the models' order, and shows the first two:
    /// requests in rooms 4, 7, 7 and 9 read as 4 and 7. With none it leaves the badge alone; hiding
    /// it is CheckHelp's work.
    /// </summary>
    public void CheckRoomElements()
    {
        var rooms = new List<int>();
        foreach (var room in Rooms)
        {
            if (room.id_user_ask_for_help_list.Contains(_user.id_user) && !rooms.Contains(room.id_room))
            {
                rooms.Add(room.id_room);
            }
        }

        if (rooms.Count == 0)
        {
            return;
        }

        _help.SetActive(true);
        _help.Show(true, Room(rooms[0]), rooms.Count > 1 ? Room(rooms[1]) : "", "");
    }

    private static string Room(int id) => $"{Loc.Text("RaidBoss_Gameplay_Room")} {id}";

    private sealed class CardHelp : View
    {
        private readonly Picture _asked = new Picture("kit/help").Size(44);
        /// <summary>
        /// Not the card's own _tick, which marks the line-up: this one marks a member asked, or
        /// being picked to be asked.
        /// </summary>
        private readonly Picture _tick = new Picture("kit/check").Size(44);
        private readonly Label _first = new(Styles.Caption.Sized(24)), _second = new(Styles.Caption.Sized(24)), _request = new(Styles.Caption.Sized(24));

        public void Show(bool asked, string first, string second, string request)
        {
            _asked.SetActive(asked);
            _tick.SetActive(asked);
            (_first.Text, _second.Text, _request.Text) = (first, second, request);
        }

        public void Tick(bool on) => _tick.SetActive(on);

        protected override Widget Build() => new Column(2, new Row(4, _asked, _tick), _first, _second, _request).Wide(150);
    }
}
