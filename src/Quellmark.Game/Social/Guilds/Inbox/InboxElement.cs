/*
 * Shows one entry of the guild inbox, filled by one of two SetElement overloads: a join request
 * with level, hero power and two answer buttons, or a mail with only its title and description.
 * Build assigns the two parts that a mail hides, so it must have run before a mail is set. The
 * answer buttons call ReplyRequest, which works from the request kept in ClanRequest.
 */
namespace Quellmark.Game.Social;

/// <summary>A row of the guild inbox: a player asking to join, with accept and reject, or a guild mail.</summary>
public sealed class InboxElement : View
{
    private readonly Label User = new Label(Styles.InkFigure.Sized(32).Left) { Literal = true }.FillWidth();
    private readonly Label Role = new Label(Styles.InkCaption.Left) { Literal = true }.FillWidth();
    private readonly Label Level = new(Styles.InkFigure.Sized(28));
    private readonly Label _heroPower = new(Styles.InkFigure.Sized(28));
    private Widget _answers = null!;
    private Widget _figures = null!;

    public UserClanRequestModel? ClanRequest { get; private set; }

    public InboxElement SetElement(UserClanRequestModel request)
    {
        ClanRequest = request;
        Level.Text = Loc.Format("Guild_Level", request.user_level);
        User.Text = request.username;
        _heroPower.Text = Loc.Number(request.hero_power);
        Role.Key = "Guild_Inbox_Asks";
        Root.Name = $"Request_{Wire.ToText(request.id_user)}";
        return this;
    }

    public InboxElement SetElement(MailBoxModel mail)
    {
        Root.Name = $"Mail_{Wire.ToText(mail.id)}";
        (User.Text, Role.Text) = (mail.title, mail.description);
        // A mail has nothing to accept and no player's figures. The request overload does not show
        // these parts again, so a row given a mail stays a mail row.
        _answers.SetActive(false);
        _figures.SetActive(false);
        return this;
    }

    public void ReplyRequest(bool option)
    {
        // Does nothing until a request is set; then accept goes out as 1 and reject as 0.
        if (ClanRequest is { } request)
        {
            ServerController.instance.ReviewClanApply(request.id_user, option ? 1 : 0);
        }
    }

    protected override Widget Build() =>
        new Row(18,
                new Picture("kit/letter").Size(72),
                new Column(4, User, Role, _figures = new Row(20, Level, new Picture("kit/katana").Size(36), _heroPower)).Grow(),
                _answers = new Row(12,
                    Kit.IconButton("kit/check", () => ReplyRequest(true), 96, "jade").Named("Accept"),
                    Kit.IconButton("kit/close", () => ReplyRequest(false), 96, "red").Named("Reject")))
            .FillWidth().Tall(170).Padded(24, 12).Skinned(Skins.Washi);
}
