namespace Quellmark.Game.Modes;

// The panel of one room: its enemy, who fought there, its life and the fight button; and the start of a fight.
partial class RaidBossController
{
    public ClanRaidBossRoomModel roomStart { get; private set; } = new();

    public bool InStart { get; private set; }

    public bool CanFight { get; private set; } = true;

    /// <summary>A start was accepted and the fight is loading: no second start.</summary>
    public bool OnceFightServer { get; private set; }

    /// <summary>The player's resistance falls short of the island's corruption; the danger popup asks first.</summary>
    public bool AwaitsDangerConfirm { get; private set; }

    /// <summary>The panel was painted ahead since the screen opened.</summary>
    private bool _roomForeseen;

    public bool AnyHelpInThisRoom() => roomStart.id_user_ask_for_help_list.Count > 0;

    public bool YouHavehelpinthisRoom() => !IsCreator() && roomStart.id_user_ask_for_help_list.Contains(Player.id_user);

    /// <summary>Opens the panel of a room that the map let the player press.</summary>
    public void InitStartLobby(ClanRaidBossRoomModel room)
    {
        RaidPopups.CloseAll();
        InStart = true;
        roomStart = room;
        ShowFigure(room);
        _LRC.CheckStatHelpSystem(true);
        SetData();
        _roomPanel.SetActive(true);
        _roomPanel.BringToFront();
    }

    /// <summary>The open panel shows its room as the map's last drawing has it, another member's fight included.</summary>
    public void FollowRoom()
    {
        if (Data.grbm.raid_boss.clan_raid_boss_room.Find(room => room.id == roomStart.id) is { } room)
        {
            roomStart = room;
            SetData();
        }
    }

    /// <summary>
    /// Has a window paint the panel ahead, laid out for the first room the player can open, once the map is drawn: its sheet
    /// and the yokai's figure were painted in the frame that first showed them. Opening a room fills the panel again.
    /// </summary>
    public void ForeseeRoom(IReadOnlyList<ClanRaidBossRoomModel> rooms)
    {
        if (!World.Service<GameSettings>().ReadsArtAhead || InStart || _roomForeseen
            || rooms.FirstOrDefault(room => RaidMap.CanOpen(room, rooms)) is not { } first)
        {
            return;
        }

        _roomForeseen = true;
        Run(ForeseeRoomInSteps(first));
    }

    /// <summary>
    /// The yokai's figure is made in one frame and the panel laid out in the next: together they overran the frame that
    /// foresaw them. A room opened in between fills the panel itself, its figure already made if it is that room's.
    /// </summary>
    private IEnumerator<Wait> ForeseeRoomInSteps(ClanRaidBossRoomModel first)
    {
        ShowFigure(first);
        yield return Wait.Frame;
        if (InStart || !Root.ActiveInHierarchy)
        {
            yield break;
        }

        // Laid out as it opens, with the members the creator may ask, so that its sheet is painted at the size it shows at;
        // the map's cards are then put back as a closed panel leaves them, in the same frame, so that none is drawn asking.
        var held = roomStart;
        (roomStart, InStart) = (first, true);
        _LRC.CheckStatHelpSystem(true);
        SetData();
        World.Current.Foresee(_roomPanel);
        _LRC.CheckStatHelpSystem(false);
        (roomStart, InStart) = (held, false);
    }

    private void ShowFigure(ClanRaidBossRoomModel room)
    {
        var enemy = room.enemy.FirstOrDefault();
        _figure.Show(enemy?.asset_name ?? "", Math.Max(0, (enemy?.id_difficulty ?? 1) - 1));
    }

    public void BackStart()
    {
        if (!InStart)
        {
            return;
        }

        _roomPanel.SetActive(false);
        InStart = false;
        _LRC.CheckStatHelpSystem(false);
    }

    public void CheckTypeStart() => ShowElement(roomStart.enemy.FirstOrDefault());

    public void StartFight()
    {
        if (OnceFightServer || !CanFight)
        {
            Warn(WhyNoFight());
            return;
        }

        if (!_LRC.CanFightResist())
        {
            // One popup at a time: the warning stands in for the room's panel, which comes back if the player declines.
            _roomPanel.SetActive(false);
            RaidPopups.Open<RaidDangerPopup>().Show(_LRC.CorruptionLevel, StartFightFromWarning, declined: () => _roomPanel.SetActive(true));
            return;
        }

        StartFightFromWarning();
    }

    /// <summary>The start itself: the fight's set-up is written, then the server is asked to hold the room.</summary>
    public void StartFightFromWarning()
    {
        if (OnceFightServer || !CanFight)
        {
            return;
        }

        var raid = Data.grbm.raid_boss;
        var own = RaidMembers.Own(raid.user_raid_boss_list);
        Data.FillRaidBossModel(roomStart.enemy.FirstOrDefault() ?? new());

        // The room's row has no level, and the copy keeps whatever boss was fought last: a room's yokai stands at the
        // raid's level, as the room's panel says, on its plate too.
        Data.DemonBossModel.level = raid.level;
        Data._DungeonType = DungeonType.RaidBoss;
        Data.RaidBossID = raid.id;
        Data.percentageRaidboss = roomStart.enemy_life_percentage;
        Data.RaidBossIDRoom = (int)roomStart.id;
        if (roomStart.id_raid_boss_room_type is >= RaidMap.EnemyRoom and <= RaidMap.Boss)
        {
            Data._DungeonTypeRaidBoss = (RaidBossDungeonType)(roomStart.id_raid_boss_room_type - RaidMap.EnemyRoom);
        }

        Data._RoomRaid = raid;
        Data.NumberAttemptsRaidBoss = RaidFightReport.Tries - own.fights_count;
        Data._DST = DungeonStateTemp.Normal;
        ServerController.instance.StartFightClanRaidBossRoom(raid.id, roomStart.id);
    }

    private string WhyNoFight()
    {
        var own = RaidMembers.Own(Data.grbm.raid_boss.user_raid_boss_list);
        return OnceFightServer ? "RaidBoss_Room_Loading"
            : own.user_life_percentage <= 0 ? "RaidBoss_Room_NoLife"
            : own.fights_count >= RaidFightReport.Tries ? "RaidBoss_Room_NoTries"
            : "RaidBoss_Room_InOther";
    }

    private void SetData()
    {
        var room = roomStart;
        _thornBoss.SetActive(room.id_raid_boss_room_type == RaidMap.Boss);
        _thornElite.SetActive(room.id_raid_boss_room_type == RaidMap.Elite);
        _titleRoom.Text = $"{Loc.Text("RaidBoss_Gameplay_Room")} {room.id_room}";
        _levelEnemy.Text = Loc.Format("Header_Level", Data.grbm.raid_boss.level);
        _barLife.FillAmount = room.enemy_life_percentage / 100;
        _barLife.Caption.Text = $"{Loc.Number((long)Math.Ceiling(room.enemy_life_percentage))}%";
        ShowElement(room.enemy.FirstOrDefault());
        _fighters.DestroyChildren();
        foreach (var fight in room.user_clan_raid_boss_room)
        {
            var name = Data.grbm.raid_boss.user_raid_boss_list.Find(member => member.id_user == fight.id_user)?.username ?? "";
            _fighters.AddChild(RoomFighterRow(name, fight.is_room_finished, fight.is_user_died));
        }

        if (room.user_clan_raid_boss_room.Count == 0)
        {
            _fighters.AddChild(new Label(Styles.Caption, "RaidBoss_Room_NoFighters").FillWidth().Named("RaidRoomNoFighters"));
        }

        SetStateRoomStart();
        ShowHelpButtons();
        ShowHelpChoices();
    }

    private void ShowHelpButtons() => _cancelHelp.SetActive(InStart && IsCreator() && AnyHelpInThisRoom());

    private void ShowElement(EnemyRaidBossModel? enemy)
    {
        var type = (ElementalType)(enemy?.id_elemental_type ?? 0);
        _element.SetActive(type != ElementalType.None);
        if (type == ElementalType.None)
        {
            return;
        }

        var oni = (ElementalType)Player.oni_equipped.id_oni_elemental_type;
        _element.Show(type, strong: type != ElementalType.Void && Data.GetStrongElemental(type) == oni, weak: Data.GetWeakElemental(type) == oni);
    }

    private void SetStateRoomStart()
    {
        var room = roomStart;
        _normal.SetActive(false);
        _buttonFight.SetActive(false);
        _defeated.SetActive(false);
        _insidePlayer.SetActive(false);
        CanFight = false;
        if (room.is_finished)
        {
            _defeated.SetActive(true);
            return;
        }

        _normal.SetActive(true);
        if (room.id_user_inside != 0)
        {
            _insidePlayer.SetActive(true);
            _insideName.Text = Data.grbm.raid_boss.user_raid_boss_list.Find(member => member.id_user == room.id_user_inside)?.username ?? "";
        }
        else
        {
            _buttonFight.SetActive(true);
            var own = RaidMembers.Own(Data.grbm.raid_boss.user_raid_boss_list);
            CanFight = own.user_life_percentage > 0 && own.fights_count < RaidFightReport.Tries;
            _buttonFight.Look = CanFight ? ButtonLook.Primary : ButtonLook.Grey;
            _helpMark.SetActive(YouHavehelpinthisRoom());
            _helpBy.Text = Data.grbm.clan_raid_boss.creator_username;
        }

        if (Data.grbm.raid_boss.clan_raid_boss_room.Exists(other => other.id_user_inside == Player.id_user))
        {
            CanFight = false;
        }
    }
}
