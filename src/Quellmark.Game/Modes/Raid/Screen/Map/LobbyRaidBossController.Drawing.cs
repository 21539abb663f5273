namespace Quellmark.Game.Modes;

// Drawing the map from the raid held: the cells, the members' cards and the player's own block.
partial class LobbyRaidBossController
{
    private const int AllPotions = 4;

    /// <summary>The map's own opening frames come first, then the room's panel, then the damage list.</summary>
    private const float SecondsToRoomAhead = 0.25f, SecondsToListAhead = 0.5f;

    /// <summary>Draws the map from the last raid reply; a raid that cannot be drawn closes the screen and says so.</summary>
    public void SetDataMap()
    {
        if (!Root.ActiveInHierarchy || WaitsForTheFinger())
        {
            return;
        }

        _spinner.SetActive(false);
        Clear();
        var raid = Data.grbm.raid_boss;
        if (Player.raid_boss_island_for_login.Count == 0 || raid.clan_raid_boss_room.Count == 0)
        {
            // A map refused for a guild or a raid the player is no longer in says so, not to try again.
            var code = Data.grbm.error_code;
            Hub?.CloseAllRaid();
            PopUpController.instance.Warn(RaidRefusals.Map.Knows(code) ? RaidRefusals.Map[code].Key : "RaidBoss_WrongError");
            return;
        }

        var level = CorruptionLevel;
        _corruption.Text = Loc.Number(level);
        _danger.SetActive(!CanFightResist());
        _refresh.SetActive(true);
        _zoom.SetActive(true);
        _surrender.SetActive(Hub?.IsCreator() == true);
        List_Rooms = RaidMap.Order(raid.clan_raid_boss_room);
        var layout = RaidMap.Layout(List_Rooms);
        foreach (var placed in layout)
        {
            var cell = new RoomRaidBoss(this);
            // The map counts up from the start room; the screen counts down.
            _content.AddChild(cell.Root.Float(Anchor.Center, placed.At.X, -placed.At.Y));
            cell.SetRoomData(placed.Room);
            _cells.Add(cell);
        }

        AreaSize = RaidMap.AreaSize(layout, List_Rooms);
        if (!_following)
        {
            CentreOnReach(layout);
        }

        _content.Size(AreaSize.X, AreaSize.Y);
        foreach (var (index, member) in RaidDamage.Ranked(raid.user_raid_boss_list).Index())
        {
            var card = new CardPlayerRaid();
            _cardList.AddChild(card.Root);
            card.SetData(member, index + 1, raid.id_usable_item);
            _cards.Add(card);
        }

        SetDataPlayer();
        Hub?.ShowBack(Hub.setfalsemap != true);
        After(OpeningSeconds, () => IsinOpeningRaid = false);
        _content.SetActive(true);
        // A raid that has ended, won or lost (given up, or out of its week), is no map to fight on: the raid's screen goes
        // and says so. A lost one stood as if it ran, read on the guild's line as its creator gave it up on his device.
        if (RaidMap.BossDefeated(List_Rooms) || Data.grbm.clan_raid_boss.is_finished)
        {
            PopUpController.instance.Warn(RaidMap.BossDefeated(List_Rooms) ? "Raid_Gameplay_Warning_Defeated" : "RaidRefusal_Over", 0);
            Hub?.CloseAllRaid();
            Player.id_raid_boss_that_is_inside = 0;
            return;
        }

        if (Hub is { InStart: true } hub)
        {
            hub.FollowRoom();
            KeepHelpPicks();
            hub.ShowHelpChoices();
            return;
        }

        After(SecondsToRoomAhead, () => Hub?.ForeseeRoom(List_Rooms));
        After(SecondsToListAhead, RaidPopups.Foresee<DamageListController>);
    }

    /// <summary>The map opens on the way ahead and on the room the player last fought in.</summary>
    private void CentreOnReach(List<RaidMap.Cell> layout)
    {
        // The map's offsets count upwards, as the map does; only the cells' places count down the screen.
        _pan.CentreOn(RaidMap.Focus(layout, List_Rooms, Data.RaidBossIDRoom));
    }

    private void SetDataPlayer()
    {
        var raid = Data.grbm.raid_boss;
        _raidName.Text = raid.name;
        _raidLevel.Text = Loc.Format("Header_Level", raid.level);
        ShowHelpNotice();
        _spinner.SetActive(false);
        if (raid.clan_raid_boss_room.Exists(room => room.id_user_inside != 0))
        {
            TimeLeft = RaidMap.OccupancySeconds(raid.clan_raid_boss_room);
        }

        _playerName.Text = Player.username;
        _playerLevel.Text = Loc.Format("Header_Level", Player.level);
        var own = RaidMembers.Own(raid.user_raid_boss_list);
        var left = RaidMembers.TriesLeft(own.fights_count);
        foreach (var (index, mark) in _tries.Index())
        {
            mark.SetActive(index < left);
            mark.Source = own.user_life_percentage <= 0 ? "raid/try-lost" : "raid/try-left";
        }

        _playerLife.FillAmount = Math.Clamp(own.user_life_percentage / 100, 0, 1);
        var potions = RaidMembers.PotionsLeft(own.usable_item_used_count);
        foreach (var (index, icon) in _potions.Index())
        {
            icon.SetActive(index < potions);
            icon.Source = $"items/potion/{Math.Max(1, raid.id_usable_item)}";
        }

        var hasOni = Player.oni_equipped.id != 0;
        _equipOni.SetActive(!hasOni);
        var boss = RaidMap.BossWithinReach(List_Rooms);
        _finalBoss.Key = boss ? "RaidBoss_Search_2" : "RaidBoss_Search_1";
        _glowBoss.SetActive(boss);
    }

    private void ShowHelpNotice()
    {
        var room = Data.grbm.raid_boss.clan_raid_boss_room.Find(room => room.id_user_ask_for_help_list.Contains(Player.id_user));
        _helpNotice.SetActive(room is not null);
        if (room is not null)
        {
            _helpText.Text = $"{Data.grbm.clan_raid_boss.creator_username}: {Loc.Text("RaidBoss_Gameplay_Room")} {room.id_room}";
        }
    }

    /// <summary>
    /// The <c>OnGiveUp</c> of the raid's reading. Refused, the map that waits for it, blank under its wheel and without its
    /// back button, gives way as a raid that cannot be drawn does, where it once stood so until the player left the game;
    /// and the opening no longer counts as under way, which held the refresh button dead.
    /// </summary>
    public static Action<Request> Refused { get; } = ReplySteps.WhenRefused(() =>
    {
        foreach (var map in World.Current.FindAll<LobbyRaidBossController>().ToList())
        {
            map.IsinOpeningRaid = false;
            if (map.Root.ActiveInHierarchy && map._spinner.ActiveSelf && !map._refreshing)
            {
                map._spinner.SetActive(false);
                map.AskAfresh();
                Hub?.CloseAllRaid();
            }
        }
    });

    /// <summary>The blank state while the map loads.</summary>
    private void Clear()
    {
        _cells.ForEach(cell => cell.Root.Destroy());
        _cells.Clear();
        _cards.ForEach(card => card.Root.Destroy());
        _cards.Clear();
        _finalBoss.Text = "";
        _glowBoss.SetActive(false);
        Hub?.ShowBack(false);
        _refresh.SetActive(false);
        _zoom.SetActive(false);
        _surrender.SetActive(false);
        _spinner.SetActive(true);
        _raidName.Text = "";
        _raidLevel.Text = "";
        _guildName.Text = Player.user_clan.name;
        foreach (var mark in _tries)
        {
            mark.SetActive(false);
        }

        _playerLife.FillAmount = 0;
        foreach (var icon in _potions)
        {
            icon.SetActive(false);
        }

        _equipOni.SetActive(Player.oni_equipped.id == 0);
    }
}
