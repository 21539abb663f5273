namespace Quellmark.Game.Modes;

// The creator asks members to help in the room that the panel shows. The panel stands over the map and its member cards,
// so the members who can be asked are offered in the panel itself; the cards keep the picks.
partial class RaidBossController
{
    private const int HelpColumns = 3;

    private Widget _askHelp = null!, _sendHelpCall = null!;
    private Grid _helpChoices = null!;

    private Widget AskHelpSection() => _askHelp = new Column(
        10,
        new Label(Styles.Section, "RaidBoss_Room_AskHelp"),
        _helpChoices = new Grid(HelpColumns, 12),
        _sendHelpCall = Kit.Button("RaidBoss_Map_SendHelp", () => _LRC.AskForHelp()).Named("RaidRoomSendHelp").Hidden())
        .FillWidth().Hidden();

    /// <summary>The members the creator may ask here, each picked or not, and the call once one is picked.</summary>
    public void ShowHelpChoices()
    {
        _helpChoices.DestroyChildren();
        var choices = InStart ? _LRC.Cards.Where(card => card.SelectHelp).ToList() : [];
        foreach (var card in choices)
        {
            _helpChoices.AddChild(HelpChoice(card));
        }

        _askHelp.SetActive(choices.Count > 0);
        _sendHelpCall.SetActive(_LRC.ListHelp.Count > 0);
    }

    private Widget HelpChoice(CardPlayerRaid card) =>
        new Button(
            () =>
            {
                card.SetHelp();
                ShowHelpChoices();
            },
            new Row(
                8,
                new Picture(card.Selected ? "kit/check" : "kit/help").Size(40),
                new Label(Styles.Caption.Cut) { Literal = true, Text = card._user.username }.Grow())
            .Fill().Padded(12, 6).Skinned(card.Selected ? Skins.Indigo : Skins.Slate))
        .Size(300, 64).Named($"RaidHelp{card._user.id_user}");
}
