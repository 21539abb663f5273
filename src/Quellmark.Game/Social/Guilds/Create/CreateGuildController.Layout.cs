/*
 * Lays out the one form that serves both founding and editing a guild. The constructor makes the
 * parts that call back into the controller, and Build joins them to the fields into one hidden
 * tree. The widgets declared as null! get their value only in Build, so nothing may touch them
 * earlier. OnShow then picks the founding or the saving buttons, and SelectType moves the tick
 * between the two join types.
 */
namespace Quellmark.Game.Social;

public sealed partial class CreateGuildController
{
    private readonly DesignIcon _design;
    private readonly TextInput Input_Name = Kit.TextField("Guild_Name_Placeholder", MaxNameLength).Named("Input_Name");
    private readonly TextInput Input_Description = Kit.TextField("Guild_Description_Placeholder", MaxDescriptionLength).Named("Input_Description");
    private readonly IconGuild LogoClan = new(200);
    private readonly Label _magatamas = new Label(Styles.Figure.In(Theme.PaleGold)).Named("Guild_Magatamas");
    private readonly Widget GoodCheck = new Picture("kit/check").Size(64).Named("Guild_NameFree").Hidden();
    private readonly Widget BadCheck = new Picture("kit/close").Size(64).Named("Guild_NameTaken").Hidden();
    private readonly JoinType ButtonOpen;
    private readonly JoinType ButtonClosed;
    private ScreenFrame _screen = null!;
    private Widget CreateButton = null!;
    private Widget SaveButton = null!;
    private Widget SaveGO = null!;
    private Widget SavePriceGO = null!;
    private Widget Blocked = null!;

    public CreateGuildController()
    {
        // Field initialisers cannot refer to instance methods, so the parts with callbacks are
        // made here. The designer runs this callback on accept, and it must hide the designer
        // itself.
        _design = new DesignIcon(CloseDesignIcon);
        ButtonOpen = new JoinType("Guild_Open", () => SelectType(1));
        ButtonClosed = new JoinType("Guild_Closed", () => SelectType(0));
    }

    protected override Widget Build()
    {
        Input_Name.Submitted = () => EndEditName(Input_Name.Text);
        var nameFocus = false;
        // Leaving the field counts as finishing the name, so focus is compared with the frame
        // before: only a change from true to false asks the server.
        Input_Name.Add(new EveryFrame(() =>
        {
            if (nameFocus && !Input_Name.HasFocus)
            {
                EndEditName(Input_Name.Text);
            }

            // Stored after the comparison; stored before it, both values would be equal and
            // leaving the field would go unnoticed.
            nameFocus = Input_Name.HasFocus;
        }));
        // The purse as the top bar shows it, read at the frame's end: a founding refused for too few magatamas brings the
        // purse that the server holds, and the figure drawn at the opening stood over it.
        _magatamas.Add(new EveryFrameEnd(() => _magatamas.Text = Loc.Number(Player.magatamas)));
        // Covers the emblem and name rows for an officer. The description and join types stay
        // outside its parent, so he can still edit those.
        Blocked = new Widget().Fill().Blocking().Skinned(new FlatSkin(Theme.Ink.WithAlpha(0.45f), 20)).Named("Blocked").Hidden();
        var look = new Widget(
                new Column(16,
                    new Row(24, LogoClan, Kit.Button("Guild_Design_Open", OpenDesignIcon, ButtonLook.Secondary).Wide(420).Named("Guild_Design_Open")),
                    new Label(Styles.Section, "Guild_Name").FillWidth(),
                    new Row(12, Input_Name.Grow(), GoodCheck, BadCheck).FillWidth()).FillWidth(),
                Blocked)
            .FillWidth();
        // The buttons are assigned while these arguments are evaluated. SaveButton holds both
        // saves, and CheckSave shows one of them: the priced one once the name field has text.
        _screen = Kit.Screen("Guild_Create_Title", Close,
            Kit.Panel(Skins.Indigo, look,
                new Label(Styles.Section, "Guild_Description").FillWidth(), Input_Description,
                new Row(20, ButtonOpen, ButtonClosed).FillWidth()),
            new Row(12, new Picture(Currency.Magatamas).Size(56), _magatamas),
            CreateButton = Kit.PriceButton(Currency.Magatamas, CreateGuild, ButtonLook.Gold).Costing(CreatePrice).Wide(520).Named("Guild_Create"),
            SaveButton = new Column(12,
                SaveGO = Kit.Button("Guild_Save", SaveChangeWithoutMagas).Wide(520).Named("Guild_Save"),
                SavePriceGO = Kit.PriceButton(Currency.Magatamas, SaveChange, ButtonLook.Gold).Costing(RenamePrice).Wide(520).Named("Guild_SavePrice")))
            .BetweenBars();
        return new Widget(_screen, _design).Fill().Hidden();
    }
}

/// <summary>One of the two join types, with its tick.</summary>
public sealed class JoinType : Button
{
    public JoinType(string key, Action onPress)
        : base(onPress)
    {
        this.Grow().Tall(96).Padded(20, 0).Skinned(Skins.Washi).Named(key);
        Tick = new Picture("kit/check").Size(52).Hidden();
        // The box around the tick has its own fixed size and skin, so an unchosen type still shows
        // an empty box.
        AddChild(new Row(12, new Widget(Tick).Size(56).Skinned(new FlatSkin(Theme.Paper, 10, Theme.Ink, 4)), new Label(Styles.InkFigure, key)));
    }

    public Widget Tick { get; }
}
