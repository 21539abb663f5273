namespace Quellmark.Game.App;

/// <summary>
/// The portrait picker: a tab of portraits and one of frames, each a grid of four a row of what the player may wear, a
/// preview of the pair chosen, and a button that sends the choice. It does not wait for the reply.
/// </summary>
public sealed class SelectPortraitController : View
{
    private const float CellSize = 200, OnceDelay = 0.25f;

    private readonly PortraitElement Portrait = new(300);
    private readonly List<Widget> ListButtons = [];
    private Column Content = null!;
    private Tabs _tabs = null!;

    public int IDFrame { get; private set; }

    public int IDPortrait { get; private set; }

    public bool Changed { get; private set; }

    public bool Once { get; private set; }

    public bool inPortraitScreen { get; private set; } = true;

    public List<int> ListPortraitUnlocked { get; private set; } = [];

    public List<int> ListFramesUnlocked { get; private set; } = [];

    private static LoginModel Player => DataManager.instance.loginModel;

    public void ChangeAvatars(bool inportrait)
    {
        if (inportrait != inPortraitScreen)
        {
            inPortraitScreen = inportrait;
            _tabs.Select(inportrait ? 0 : 1);
            SetScreen();
        }
    }

    public void SelectElement(int id, bool frame)
    {
        Changed = true;
        (IDFrame, IDPortrait) = frame ? (id, IDPortrait) : (IDFrame, id);
        Portrait.SetPortrait(IDFrame, IDPortrait);
    }

    public void ConfirmChangePortrait()
    {
        if (!Changed)
        {
            Close();
            return;
        }

        if (Once)
        {
            return;
        }

        Once = true;
        After(OnceDelay, CDOnce);
        ServerController.instance.ChangeUserLogo(IDFrame, IDPortrait);
        Close();
    }

    public void CDOnce() => Once = false;

    public void Close() => SetActive(false);

    public void SetScreen()
    {
        ListButtons.ForEach(row => row.Destroy());
        ListButtons.Clear();
        var rights = PortraitChoice.Of(DataManager.instance);
        ListPortraitUnlocked = PortraitChoice.Portraits(rights);
        ListFramesUnlocked = PortraitChoice.Frames(rights);
        var (list, count) = inPortraitScreen
            ? (ListPortraitUnlocked, PortraitChoice.PortraitCount(rights))
            : (ListFramesUnlocked, PortraitChoice.FrameCount(rights));
        for (var row = 0; row < PortraitChoice.Rows(count); row++)
        {
            var cells = new Row(24);
            for (var cell = 0; cell < PortraitChoice.CellsPerRow; cell++)
            {
                cells.AddChild(Cell(list.ElementAtOrDefault((row * PortraitChoice.CellsPerRow) + cell)));
            }

            Content.AddChild(cells);
            ListButtons.Add(cells);
        }
    }

    protected override void OnShow() => Fill();

    /// <summary>
    /// While hidden over a settings screen that shows, fills itself as it would open and has a window paint its portraits
    /// and put them on the graphics card ahead: its first opening waited for every one of them in the frame of the tap.
    /// </summary>
    public void PaintAhead()
    {
        if (World.Service<GameSettings>().ReadsArtAhead && !Root.ActiveSelf && Root.ParentWidget is { ActiveInHierarchy: true })
        {
            Fill();
            World.Current.Foresee(Root);
        }
    }

    private void Fill()
    {
        (Changed, Once) = (false, false);
        (IDFrame, IDPortrait) = (Player.id_base_user_logo, Player.id_icon_user_logo);
        Portrait.SetPortrait(IDFrame, IDPortrait);
        inPortraitScreen = true;
        _tabs.Select(0);
        SetScreen();
    }

    protected override Widget Build()
    {
        var popup = Kit.Popup("Portrait_Title", Close,
            Portrait.Root,
            _tabs = new Tabs(tab => ChangeAvatars(tab == 0), "Portrait_Tab_Portraits", "Portrait_Tab_Frames"),
            new ScrollView(Content = new Column(24).FillWidth().Padded(12, 12)).FillWidth().Tall(860),
            Kit.Button("Portrait_Confirm", ConfirmChangePortrait).Named("ConfirmPortrait"));
        popup.Sheet.Wide(980);
        return popup.OnLayer(Layers.Popups).Named("PortraitPicker");
    }

    /// <summary>A portrait shows in the plain frame, a frame around the player's portrait; an empty place is hidden.</summary>
    private Widget Cell(int id)
    {
        var frame = !inPortraitScreen;
        var look = new PortraitElement(CellSize);
        var cell = new Button(() => SelectElement(id, frame), look.Root).Size(CellSize).Named(frame ? $"Frame{id}" : $"Portrait{id}");
        look.SetPortrait(frame ? id : 1, frame ? Player.id_icon_user_logo : id);
        cell.SetActive(id != 0);
        return cell;
    }
}
