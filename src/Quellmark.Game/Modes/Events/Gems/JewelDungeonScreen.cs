namespace Quellmark.Game.Modes;

/// <summary>
/// The gem dungeons, each in its slot with the gem that it gives. The slots are filled once, when the screen is first
/// shown; a slot's tap starts its dungeon on the days that the gem dungeons open.
/// </summary>
public sealed partial class JewelDungeonScreen : View
{
    public const int Slots = 4;
    private const int WarningPriority = 3;

    private bool _filled, _listening;

    private static DataManager Data => DataManager.instance;

    private static List<GemDungeon> List => Data.getGemDungeonListModel?.gem_dungeon_list ?? [];

    protected override void OnShow()
    {
        if (!_listening)
        {
            _listening = true;
            EventManager.StartListening(GameEvents.ChangeDay, EndOfTheDay, this);
        }

        if (_filled)
        {
            return;
        }

        _filled = true;
        foreach (var (slot, dungeon) in List.Take(Slots).Index())
        {
            var gem = dungeon.reward_gems_list.FirstOrDefault() ?? new();
            Dungeons[slot].Fill(dungeon, gem);
        }
    }

    public void Enter(int slot) => Enter(slot, checksArmory: true);

    /// <summary>
    /// Starts the slot's dungeon as a run of rooms, reported as a gem dungeon's. Its chests' pieces that find no room in the
    /// armoury are left behind, so with too little room for a piece of each chest it may hold, the run starts once the
    /// player says so, as the campaign's does.
    /// </summary>
    private void Enter(int slot, bool checksArmory)
    {
        if (List.ElementAtOrDefault(slot) is not { } dungeon)
        {
            return;
        }

        var refusal = !Data.loginModel.is_available_today_gem_dungeon ? "Gem_Closed"
            : Data.loginModel.level < dungeon.min_level ? null
            : dungeon.its_done ? "Gem_Done"
            : "";
        if (refusal is null)
        {
            PopUpController.instance.ActivatePopUp(PopUpType.Warning, Loc.Format("Gem_MinLevel", dungeon.min_level), WarningPriority);
            return;
        }

        if (refusal.Length > 0)
        {
            PopUpController.instance.Warn(refusal, WarningPriority);
            return;
        }

        if (checksArmory && !Data.CheckInventoryFull(dungeon.max_item_room))
        {
            PopUpController.instance.WarnFullArmory(WarningPriority, () => Enter(slot, checksArmory: false));
            return;
        }

        FmodLobbyController.instance.PlaySFX(FmodSFXLobbyEmitterType.ButtonPlay);
        GemRun.Prepare(dungeon);
        PermanentCanvasController.instance.LoadDungeonScene();
    }

    public void Close() => CanvasLobbyController.instance.CloseJewelDungeon();

    /// <summary>
    /// The slots are the day's, as the sign-in said whether the gem dungeons open: once the day has turned, a run from them
    /// could be one that the server no longer settles, refused at its end, so the screen closes with the day.
    /// </summary>
    private void EndOfTheDay() => CanvasLobbyController.instance.EndWithThePeriod(this, Close);
}
