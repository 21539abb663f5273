namespace Quellmark.Game.Social;

/// <summary>
/// Founding a guild (name, description, open or closed, emblem) or, for its leader and officers, editing it. A new name
/// costs magatamas; an empty field leaves that part as it is.
/// </summary>
public sealed partial class CreateGuildController : View
{
    public const int CreatePrice = 80, RenamePrice = 100;
    public const int MaxNameLength = 20, MaxDescriptionLength = 150;

    /// <summary>An officer edits the guild's terms, but not its name or emblem.</summary>
    private const int OfficerRank = 4;

    /// <summary>What a member reads whose rank does not let him do what he asked.</summary>
    private const string NotAllowed = "Guild_Member_Error3";

    public int OpenGuild { get; private set; } = 1;

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    private bool IsEditing => ClanRules.InGuild(Player);

    public void SelectType(int Open)
    {
        OpenGuild = Open;
        ButtonClosed.Tick.SetActive(Open == 0);
        ButtonOpen.Tick.SetActive(Open == 1);
    }

    /// <summary>
    /// Asks whether the field's name is free. The marks go until its answer: a check refused or lost has none, and the tick
    /// of the name before stood beside a name that the server had not judged, a guild's that is taken.
    /// </summary>
    public void EndEditName(string name)
    {
        GoodCheck.SetActive(false);
        BadCheck.SetActive(false);
        ServerController.instance.IsAvailableClanName(name);
        CheckSave();
    }

    public void CreateGuild()
    {
        if (Player.magatamas < CreatePrice)
        {
            PopUpController.instance.WarnShortOf(Shortage.Magatamas);
        }
        else if (Input_Name.Text.Length == 0)
        {
            Warn("Guild_InvalidName");
        }
        else if (Input_Description.Text.Length == 0)
        {
            Warn("Guild_InvalidDescription");
        }
        else
        {
            var (icon, colour) = (ClanRules.Stored(_design.RGBIcon), ClanRules.Stored(_design.RGBBase));
            ServerController.instance.CreateClan(Input_Name.Text, Input_Description.Text, OpenGuild, _design.IDBase, _design.IDIcon,
                icon.Red, icon.Green, icon.Blue, colour.Red, colour.Green, colour.Blue);
        }
    }

    public void SaveChange()
    {
        if (Player.magatamas < RenamePrice)
        {
            PopUpController.instance.WarnShortOf(Shortage.Magatamas);
        }
        else
        {
            SaveChangeWithoutMagas();
        }
    }

    public void SaveChangeWithoutMagas()
    {
        var (icon, colour) = (ClanRules.Stored(_design.RGBIcon), ClanRules.Stored(_design.RGBBase));
        ServerController.instance.ChangeClanSettings(Input_Description.Text, OpenGuild, Input_Name.Text, _design.IDBase, _design.IDIcon,
            icon.Red, icon.Green, icon.Blue, colour.Red, colour.Green, colour.Blue);
    }

    public void OpenDesignIcon() => _design.SetActive(true);

    /// <summary>The designer's accept: the preview takes its emblem, which goes out with the next creation or save.</summary>
    public void CloseDesignIcon()
    {
        LogoClan.SetIcon(_design.IDBase, _design.IDIcon, _design.RGBBase, _design.RGBIcon);
        _design.SetActive(false);
    }

    public void Close() => SetActive(false);

    /// <summary>
    /// An edit standing open when another member's act took the player's right to it, a lower rank given meanwhile, closes
    /// and says why: it stayed open, and each Save was refused as a name or description that could not be used. One whose
    /// rank changed but still edits keeps its fields and opens or shuts the name and emblem as the new rank allows.
    /// </summary>
    public void CloseIfNoLongerAllowed()
    {
        if (!Root.ActiveSelf || !IsEditing)
        {
            return;
        }

        if (!ClanRules.MayEdit(Player.user_clan.id_clan_rol))
        {
            Close();
            Warn(NotAllowed);
        }
        else
        {
            Blocked.SetActive(Player.user_clan.id_clan_rol == OfficerRank);
        }
    }

    protected override void OnCreate()
    {
        EventManager.StartListening(ClanRequests.CreateClan.Success, CreateGuildAfter, this);
        EventManager.StartListening(ClanRequests.ChangeClanSettings.Success, AfterChange, this);
        EventManager.StartListening(ClanRequests.IsAvailableClanName.Success, CheckAvailableClan, this);
    }

    protected override void OnShow()
    {
        foreach (var hidden in new Widget[] { Blocked, _design, BadCheck, GoodCheck })
        {
            hidden.SetActive(false);
        }

        _screen.Title.Key = IsEditing ? "Guild_Edit_Title" : "Guild_Create_Title";
        if (!IsEditing)
        {
            LogoClan.SetIcon(_design.IDBase, _design.IDIcon, _design.RGBBase, _design.RGBIcon);
            Input_Name.Hint = null;
            SaveButton.SetActive(false);
            SavePriceGO.SetActive(false);
            CreateButton.SetActive(true);
            SelectType(1);
            return;
        }

        var clan = Player.user_clan;
        (_design.IDBase, _design.IDIcon) = (clan.id_clan_base_logo, clan.id_clan_icon_logo);
        _design.RGBBase = ClanRules.Shown(clan.red_base, clan.green_base, clan.blue_base);
        _design.RGBIcon = ClanRules.Shown(clan.red_icon, clan.green_icon, clan.blue_icon);
        Blocked.SetActive(clan.id_clan_rol == OfficerRank);
        LogoClan.SetIcon(_design.IDBase, _design.IDIcon, _design.RGBBase, _design.RGBIcon);
        // Changed on purpose: the empty name field shows the name it keeps, and the description field opens on the guild's
        // own, where both opened blank and a save seemed to wipe them.
        Input_Name.Text = "";
        var guild = Data.Info_Lobby_Guild;
        Input_Name.Hint = guild?.clan_name is { Length: > 0 } name ? name : null;
        Input_Description.Text = guild?.clan_description ?? Input_Description.Text;
        SaveButton.SetActive(true);
        CreateButton.SetActive(false);
        SelectType(Data.Info_Lobby_Guild?.clan_is_open == false ? 0 : 1);
        CheckSave();
    }

    /// <summary>A new name is what costs: the priced save is offered while the name field holds one.</summary>
    private void CheckSave()
    {
        if (IsEditing)
        {
            SavePriceGO.SetActive(Input_Name.Text.Length > 0);
            SaveGO.SetActive(Input_Name.Text.Length == 0);
        }
    }

    /// <summary>The verdict, beside the name it judged only: an answer to a name typed over since is not this one's.</summary>
    private void CheckAvailableClan()
    {
        var verdict = Data.CheckedClanName == Input_Name.Text ? Data.iacnm?.code : null;
        GoodCheck.SetActive(verdict == 1);
        BadCheck.SetActive(verdict == 2);
    }

    private void CreateGuildAfter()
    {
        switch (Data._error_code_create_clan)
        {
            case 0: Warn("Guild_Create_Error1"); break;
            case 2: Warn("Guild_Create_Error2"); break;
            case 3: PopUpController.instance.WarnShortOf(Shortage.Magatamas); break;
            case 4:
                Warn("Guild_Create_Error3");
                NewLobbyGuildController.instance?.ShowWhereThePlayerStands();
                break;
            default:
                Close();
                CanvasLobbyController.instance.FillLobbyText();
                NewLobbyGuildController.instance?.RestartScreen();
                break;
        }
    }

    private void AfterChange()
    {
        switch (Data._error_code_change_clan)
        {
            // The refusal's player record tells of a rank lowered, or of the guild left, meanwhile, which no other word told.
            case 0 when IsEditing && !ClanRules.MayEdit(Player.user_clan.id_clan_rol):
                CloseIfNoLongerAllowed();
                NewLobbyGuildController.instance?.ShowWhereThePlayerStands();
                break;
            case 0 when !IsEditing:
                Close();
                Warn("Guild_Edit_NotMember");
                NewLobbyGuildController.instance?.ShowWhereThePlayerStands();
                break;
            case 0: Warn("Guild_Create_Error1"); break;
            case 2: Warn("Guild_Create_Error4"); break;
            case 3: Warn("Guild_Create_Error5"); break;
            default:
                Close();
                NewLobbyGuildController.instance?.RestartScreen();
                break;
        }
    }

    private static void Warn(string key) => PopUpController.instance.ActivatePopUp(PopUpType.Warning, Loc.Text(key), 5);
}
