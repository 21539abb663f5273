/*
 * Draws one room of the raid map as a button whose body stays hidden until the room is worth
 * showing. SetRoomData stores the room and calls Redraw, which hides the parts, then picks a
 * finished or start look, a reachable look, or doors alone. Activate fills in the body for both
 * visible looks, and Finished then dims it. Doors and reachability are worked out from the map's
 * List_Rooms, so that list must hold the neighbours before a cell is drawn. A press goes through
 * OpenRoom to the raid hub.
 */
namespace Quellmark.Game.Modes;

/// <summary>One room of the map: blank until reachable, then its enemy's element, its fighter and its life; cleared rooms grey.</summary>
public sealed class RoomRaidBoss(LobbyRaidBossController map) : View
{
    private readonly Picture _background = new Picture("raid/room").Size(380, 300);
    private readonly Picture _start = (Picture)new Picture("raid/room-start").Size(120).Float(Anchor.Center, 0, 0).Hidden();
    private readonly Picture _cleared = (Picture)new Picture("kit/check").Size(90).Float(Anchor.Center, 0, 0).Hidden();
    private readonly Picture _help = (Picture)new Picture("kit/help").Size(56).Float(Anchor.TopLeft, 14, 14).Hidden();
    private readonly Picture _glowBoss = (Picture)new Picture("kit/rays").Size(360).Float().Hidden();
    private readonly Widget _glowType = Kit.Glow(Rgba.White, 220).Hidden();
    private readonly ElementBadge _element = new(84);
    private readonly Label _number = new(Styles.Figure), _inside = new(Styles.Caption.Sized(24) with { Wraps = false }), _deaths = new(Styles.SmallFigure);
    private readonly Bar _life = new(BarLook.Danger, 24);
    /// <summary>
    /// The order is bottom, left, top, right. ShowDoors indexes its sides and Build its anchors in
    /// the same order, so all three must change together.
    /// </summary>
    private readonly Picture[] _doors =
    [
        new Picture("raid/door").Size(70, 40), new Picture("raid/door").Size(40, 70), new Picture("raid/door").Size(70, 40), new Picture("raid/door").Size(40, 70),
    ];

    private Widget _body = null!, _deathsGo = null!;

    public ClanRaidBossRoomModel Room { get; private set; } = new();

    /// <summary>
    /// True after a redraw that found the room finished, reachable or the start. The doors lie
    /// outside the body, so some may show while this is false.
    /// </summary>
    public bool IsDrawn => _body.ActiveSelf;

    private IReadOnlyList<ClanRaidBossRoomModel> Rooms => map.List_Rooms;

    public void SetRoomData(ClanRaidBossRoomModel room)
    {
        Room = room;
        Root.Name = $"RaidRoom{room.id_room}";
        Redraw();
    }

    /// <summary>
    /// Also called on its own when help or the equipped oni changes, so it must clear what the
    /// previous drawing left before choosing again.
    /// </summary>
    public void Redraw()
    {
        var room = Room;
        _start.SetActive(false);
        _background.Source = room.id_raid_boss_room_type switch
        {
            RaidMap.Boss => "raid/room-boss",
            RaidMap.Elite => "raid/room-elite",
            _ => "raid/room",
        };
        _cleared.SetActive(false);
        _body.SetActive(false);
        _glowBoss.SetActive(false);
        _glowType.SetActive(false);
        foreach (var door in _doors)
        {
            door.SetActive(false);
        }

        _number.Text = $"{room.id_room}";
        // Start and finished rooms skip the reachability test. A start room that is also finished
        // shows both marks.
        if (room.is_finished || room.id_raid_boss_room_type == RaidMap.Start)
        {
            _cleared.SetActive(room.is_finished);
            _start.SetActive(room.id_raid_boss_room_type == RaidMap.Start);
            ShowDoors(_ => true);
            Activate();
            // Must follow Activate, which lights the badge, glow and help mark that this call
            // turns off again.
            Finished();
            return;
        }

        // An unfinished room shows doors only towards the start or a finished neighbour, and does
        // so even when its body stays hidden.
        ShowDoors(neighbour => neighbour.id_raid_boss_room_type == RaidMap.Start || neighbour.is_finished);
        if (RaidMap.IsReachable(room, Rooms))
        {
            Activate();
            _glowBoss.SetActive(room.id_raid_boss_room_type == RaidMap.Boss);
        }
    }

    /// <summary>
    /// The button still takes presses while the body is hidden, so RaidMap.CanOpen decides here
    /// whether the press counts. Without a raid hub nothing happens.
    /// </summary>
    public void OpenRoom()
    {
        if (RaidMap.CanOpen(Room, Rooms))
        {
            CanvasLobbyController.instance.ScreenIfMade<RaidBossController>()?.InitStartLobby(Room);
        }
    }

    private void ShowDoors(Func<ClanRaidBossRoomModel, bool> towards)
    {
        // A side of 0 means no neighbour. If id_left_room is 7, _doors[1] shows only when room 7
        // is in the list and passes the test; an id missing from the list leaves the door hidden.
        int[] sides = [Room.id_bot_room, Room.id_left_room, Room.id_top_room, Room.id_right_room];
        for (var index = 0; index < sides.Length; index++)
        {
            var side = sides[index];
            _doors[index].SetActive(side != 0 && Rooms.FirstOrDefault(other => other.id_room == side) is { } neighbour && towards(neighbour));
        }
    }

    // A switch rather than a table keyed by the element, and a loop rather than an index over the doors: the framework's
    // generic code for an enum key or an int sequence is not in the ahead-of-time build, and compiled in the map's first frame.
    private static Rgba Glow(ElementalType type) => type switch
    {
        ElementalType.Fire => Rgba.Bytes(255, 128, 90),
        ElementalType.Water => Rgba.Bytes(90, 173, 255),
        ElementalType.Wind => Rgba.Bytes(118, 255, 204),
        ElementalType.Earth => Rgba.Bytes(168, 255, 118),
        _ => Rgba.Bytes(160, 175, 229),
    };

    private void Activate()
    {
        _body.SetActive(true);
        // A room without enemies falls back to type 0 instead of failing.
        var enemy = Room.enemy.FirstOrDefault();
        var type = (ElementalType)(enemy?.id_elemental_type ?? 0);
        _element.SetActive(type != ElementalType.None);
        if (type != ElementalType.None)
        {
            var data = DataManager.instance;
            var oni = (ElementalType)data.loginModel.oni_equipped.id_oni_elemental_type;
            // The two flags compare the equipped oni with the enemy's strong and weak elements;
            // the first is held false for Void. Grey is then reset, because an earlier Finished
            // may have dimmed this same badge.
            _element.Show(type, type != ElementalType.Void && data.GetStrongElemental(type) == oni, data.GetWeakElemental(type) == oni);
            _element.Grey(false);
            _glowType.Colored(Glow(type));
            _glowType.SetActive(true);
        }

        _help.SetActive(Room.id_user_ask_for_help_list.Contains(DataManager.instance.loginModel.id_user));
        // Counts fight entries, so a member who died twice here adds two.
        var deaths = Room.user_clan_raid_boss_room.Count(fight => fight.is_user_died);
        _deathsGo.SetActive(deaths > 0);
        _deaths.Text = $"X{deaths}";
        // The life bar needs at least one fight and an unfinished room; the name also needs
        // somebody inside.
        var fought = !Room.is_finished && Room.user_clan_raid_boss_room.Count > 0;
        _inside.SetActive(fought && Room.id_user_inside != 0);
        // Clamping keeps an id beyond int's range at the nearest limit before the cast. An id that
        // matches no member gives an empty name.
        _inside.Text = DataManager.instance.grbm.raid_boss.user_raid_boss_list
            .Find(member => member.id_user == (int)Math.Clamp(Room.id_user_inside, int.MinValue, int.MaxValue))?.username ?? "";
        _life.SetActive(fought);
        _life.FillAmount = Room.enemy_life_percentage / 100;
    }

    private void Finished()
    {
        _help.SetActive(false);
        _element.Grey(true);
        _glowType.SetActive(false);
    }

    protected override Widget Build() => new Button(
        OpenRoom,
        _doors[0].Float(Anchor.Bottom, 0, -20),
        _doors[1].Float(Anchor.Left, -20, 0),
        _doors[2].Float(Anchor.Top, 0, -20),
        _doors[3].Float(Anchor.Right, -20, 0),
        _body = new Widget(
            _glowBoss,
            _background,
            _glowType.Float(Anchor.Center, 0, 10),
            _element.Float(Anchor.Center, 0, 10),
            _start,
            _cleared,
            _help,
            _number.Float(Anchor.TopRight, 18, 10),
            _deathsGo = new Row(4, new Picture("raid/try-lost").Size(36), _deaths).Float(Anchor.BottomLeft, 16, 12).Hidden(),
            new Column(2, _inside, _life.Wide(220)).Float(Anchor.Bottom, 0, 16)).Size(380, 300).Hidden())
        .Size(400, 320);
}
