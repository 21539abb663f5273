namespace Quellmark.Game.Modes;

/// <summary>
/// The panel of the cursed modes: the new cursed dungeon and the rift as two pages under two tabs, and a way down to
/// the classic cursed dungeon, which the play screen's card does not otherwise reach.
/// </summary>
public sealed class NewCursedLobbyController : View
{
    public const int NewCursedPage = 0;
    public const int RiftPage = 1;
    private const float TabFade = 0.2f;
    private static readonly Rgba Dimmed = new(0.5f, 0.5f, 0.5f, 1);

    private Tabs _tabs = null!;

    public NewCursdeDungeonScreen _new_cursed_go { get; } = new();

    public void Press(int id)
    {
        _ = Root;
        _new_cursed_go.SetActive(false);
        _new_cursed_go.DestroyDifficulties();
        if (id != NewCursedPage)
        {
            // The rift opens with act 12 of the cursed campaign, from this tab as from the play screen's card.
            if (DataManager.instance.CheckisBlocked(CheckBlockType.Rift))
            {
                return;
            }

            // The rift's lobby is a screen of its own, with its own tabs: its tab here leads there.
            SetActive(false);
            CanvasLobbyController.instance.OpenRift();
            return;
        }

        // The page's header is the screen's title, which names the dungeon while its page is shown.
        SetActive(true);

        _tabs.Select(NewCursedPage);
        _tabs[NewCursedPage].ColorTo(Rgba.White, TabFade);
        _tabs[RiftPage].ColorTo(Dimmed, 0.01f);
        _new_cursed_go.SetActive(true);
    }

    public void Close()
    {
        _new_cursed_go.SetActive(false);
        SetActive(false);
        CampaignParts.GoHome();
    }

    protected override void OnHide() => _new_cursed_go.SetActive(false);

    private void OpenClassic()
    {
        Close();
        CanvasLobbyController.instance.OpenCursedDungeonService();
    }

    private Tabs ModeTabs()
    {
        _tabs = new Tabs(Press, "NCD_Tab_Cursed", "NCD_Tab_Rift");
        _tabs[RiftPage].WithPadlock(CheckBlockType.Rift);
        return _tabs;
    }

    protected override Widget Build() =>
        Kit.Screen("NCD_Title", Close,
            new Row(16,
                ModeTabs().Grow(),
                Kit.Button("NCD_Classic", OpenClassic, ButtonLook.Secondary).Small(260).WithIcon("cursed/torch-lit").Named("ClassicCursed"))
                .FillWidth(),
            _new_cursed_go.Root.FillWidth().Grow())
        .BetweenBars().Named("NewCursedDungeon");
}
