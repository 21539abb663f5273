/*
 * Fills one member card and routes its press by the mode that the card is in. SetData,
 * SetDataStatus and SetDataPlayerPending all go through SetDataNormal, which writes the common
 * figures; the pending list then takes away what does not matter before a raid starts. The flags
 * left behind decide what Press does: nothing, a line-up pick, a help pick, or a call to the map.
 * The raid's controller holds the line-up, and the card only shows its answer as a tick.
 */
namespace Quellmark.Game.Modes;

/// <summary>
/// One member in the raid's lists: level, name, power, portrait, life, tries and potions left, when last seen, and whether
/// the member created the raid. In the registration the creator picks the line-up with it; on the map, whom to ask for help.
/// </summary>
public sealed partial class CardPlayerRaid : View
{
    private static readonly Rgba Gold = Rgba.Hex("#eab748"), Silver = Rgba.Hex("#b8d6e3"), Bronze = Rgba.Hex("#ce8164"), Online = new(0, 1, 0);

    public UserRaidBossList _user { get; private set; } = new();

    public bool SelectMode { get; private set; }

    public bool SelectHelp { get; private set; }

    public bool Selected { get; private set; }

    /// <summary>
    /// Set by SetDataStatus: the creator is then read from _creator rather than from the current
    /// raid, and the player's own card keeps its life, tries and potions.
    /// </summary>
    public bool Status { get; private set; }

    public bool CantSelect { get; private set; }

    /// <summary>
    /// The tick's own visibility is the state here; Selected belongs to the help pick and says
    /// nothing of the line-up.
    /// </summary>
    public bool IsTicked => _tick.ActiveSelf;

    /// <summary>
    /// Counts the marks' own flags, so hiding the row around them does not change the number.
    /// </summary>
    public int TriesShown => _tries.Count(mark => mark.ActiveSelf);

    public string PotionsText => _potionText.Text;

    public bool IsKnockedOut => _skull.ActiveSelf;

    private double _creator;

    private static DataManager Data => DataManager.instance;

    public void SetData(UserRaidBossList user, int position, int potion)
    {
        SetDataNormal(user, position, potion, pending: false, 1);
        CheckRoomElements();
    }

    /// <summary>
    /// The creator and Status must be set before SetDataNormal, which reads both to choose the tag
    /// and to treat the player's own card.
    /// </summary>
    public void SetDataStatus(UserRaidBossList user, int position, int potion, double creator)
    {
        (_creator, Status) = (creator, true);
        SetDataNormal(user, position, potion, pending: false, 1);
    }

    /// <summary>
    /// Undoes part of SetDataNormal: rank colours, shine and potions have no meaning before the
    /// raid. Outside the two recruiting states it stops early, with no tag and no last-seen line.
    /// </summary>
    public void SetDataPlayerPending(UserRaidBossList user, int position, StatusSelectRaid status, bool creatorMode, double creator)
    {
        SetDataNormal(user, position, 1, pending: true, creator);
        _shine.SetActive(false);
        _potion.SetActive(false);
        _potionText.Text = "";
        _position.Colored(Rgba.White);
        _position.Corners = null;
        _creatorFlag.SetActive(false);
        _memberFlag.SetActive(false);
        if (status is not (StatusSelectRaid.Recruiting or StatusSelectRaid.RecruitingMember))
        {
            _lastSeen.SetActive(false);
            return;
        }

        _lastSeen.SetActive(status == StatusSelectRaid.RecruitingMember);
        _life.SetActive(false);
        _triesRow.SetActive(false);
        if (creatorMode)
        {
            _select.SetActive(true);
            _tick.SetActive(false);
            _lastSeen.SetActive(true);
            SelectMode = true;
        }
        else
        {
            CantSelect = true;
        }

        var isCreator = creator == user.id_user;
        // The creator's own card enters the line-up without a press; the other cards wait for one,
        // or for ShowPicked.
        if (isCreator && creatorMode)
        {
            SelectPlayer();
        }

        _creatorFlag.SetActive(isCreator);
        _memberFlag.SetActive(!isCreator);
    }

    /// <summary>The tick of a member already in the line-up, when the cards are made again.</summary>
    public void ShowPicked() => _tick.SetActive(true);

    /// <summary>
    /// The tick follows what the line-up answers, not the press, so a pick it turns down leaves the
    /// card unticked. Without a raid screen the answer is false.
    /// </summary>
    public void SelectPlayer() =>
        _tick.SetActive(CanvasLobbyController.instance.ScreenIfMade<RaidBossController>()?._SRC.SelectPlayerToRegister(_user.id_user) ?? false);

    private void Press()
    {
        // The order matters: a barred card ignores the press whatever else is set, and a line-up
        // pick goes before a help pick.
        if (CantSelect)
        {
            return;
        }

        if (SelectMode)
        {
            SelectPlayer();
        }
        else if (SelectHelp)
        {
            SetHelp();
        }
        else
        {
            CanvasLobbyController.instance.ScreenIfMade<RaidBossController>()?._LRC.CheckOpenRoomdeath(_user.id_user);
        }
    }

    private void SetDataNormal(UserRaidBossList user, int position, int potion, bool pending, double creator)
    {
        _user = user;
        Root.Name = $"RaidMember{user.id_user}";
        _level.Text = Loc.Format("Header_Level", user.user_level);
        _collection.SetData(user);
        // Brought from a percentage to the bar's range of 0 to 1 and clamped, so 150 fills it
        // whole and no more.
        _life.FillAmount = Math.Clamp(user.user_life_percentage / 100, 0, 1);
        var left = RaidMembers.TriesLeft(user.fights_count);
        // With two tries left the first two marks show and the third hides. The picture is set
        // back each time, since a knock-out may have changed it on an earlier filling.
        foreach (var (index, mark) in _tries.Index())
        {
            mark.SetActive(index < left);
            mark.Source = "raid/try-left";
        }

        _portrait.SetPortrait(user.id_base_user_logo, user.id_icon_user_logo, user.id_division_type);
        _position.Text = Loc.Number(position);
        _power.Text = Loc.Number(user.hero_power);
        _name.Text = user.username;
        _creatorFlag.SetActive(false);
        _memberFlag.SetActive(false);
        // Three sources for the creator: the argument for a pending list, _creator for a status
        // list, and otherwise the current raid. The argument counts only when pending is true, so
        // the other callers pass a plain 1.
        var isCreator = pending ? creator == user.id_user : Status ? user.id_user == _creator : user.id_user == Data.grbm.clan_raid_boss.creator_id_user;
        (isCreator ? _creatorFlag : _memberFlag).SetActive(true);
        // A potion number below 1 falls back to the first picture, so 0 gives items/potion/1.
        _potion.Source = $"items/potion/{Math.Max(1, potion)}";
        _potionText.Text = $"X{RaidMembers.PotionsLeft(user.usable_item_used_count)}";
        _shine.SetActive(position <= 3);
        // Places past the third also get bronze, but their shine is hidden by the line above.
        _shine.Colored(position switch { 1 => Gold, 2 => Silver, _ => Bronze });
        _position.Color = Rgba.White;
        _position.Corners = RaidDamage.RankCorners(position);
        var own = user.id_user == Data.loginModel.id_user;
        _panel.Skinned(own ? Skins.Indigo : Skins.Slate);
        if (own && !Status)
        {
            _potion.SetActive(false);
            _potionText.Text = "";
            _life.SetActive(false);
            _triesRow.SetActive(false);
        }

        var out_ = user.user_life_percentage <= 0;
        _skull.SetActive(out_);
        _panel.Colored(out_ ? Rgba.Grey : Rgba.White);
        // Comes after the marks were reset, or the reset would wipe out the lost picture.
        if (out_)
        {
            foreach (var mark in _tries)
            {
                mark.Source = "raid/try-lost";
            }
        }

        var (text, online) = RaidLastSeen.Of(user.last_session, ClanTimes.Now);
        _lastSeen.Text = text;
        _lastSeen.Colored(online ? Online : Rgba.White);
    }
}
