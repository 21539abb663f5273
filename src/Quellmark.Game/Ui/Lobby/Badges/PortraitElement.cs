/*
 * Draws a portrait clipped to a circle, with its frame on top. An owner calls SetPortrait itself,
 * or sets Player so that the view fills itself from the login model on show and after a successful
 * logo change. Both ways pass their ids through Known, which swaps an id out of range for the
 * plain one.
 */
namespace Quellmark.Game.Ui;

/// <summary>A player's picture in its frame.</summary>
public sealed partial class PortraitElement(float size = 136) : View
{
    private const int Plain = 1;
    private const int LastFrame = 8;
    private const int LastPicture = 9;
    private const int FirstSpecial = 100;
    private const int LastDivisionWithoutChampionFrame = 13;

    private Picture FrameElement = null!;
    private Picture Portrait = null!;

    /// <summary>Shows the local player, and follows their changes.</summary>
    public bool Player { get; init; }

    private static DataManager Data => DataManager.instance;

    public void SetPortrait(int frame, int portrait)
    {
        var icons = Database.instance._SOC._icons;
        FrameElement.Source = icons.GetFramePlayer($"{Known(frame, LastFrame)}");
        Portrait.Source = icons.GetPortraitPlayer($"{Known(portrait, LastPicture)}");
    }

    /// <summary>As above, but a frame that is a division's right shows only while the player is in such a division.</summary>
    public void SetPortrait(int frame, int portrait, int division)
    {
        var league = Data.GetDivisionLogin(division);
        // Frame 2 needs a logo id of at least 1 in the league's VIP model and frame 3 at least 2;
        // the last frame needs a league id of 14 or more. A refused frame becomes the plain one,
        // while the portrait is kept.
        var isAllowed = frame switch
        {
            2 or 3 => Data.GetVipModel(league).id_base_user_logo >= frame - 1,
            LastFrame => league.id > LastDivisionWithoutChampionFrame,
            _ => true,
        };
        SetPortrait(isAllowed ? frame : Plain, portrait);
    }

    protected override Widget Build() =>
        new Widget(
            new Widget(Portrait = new Picture(fit: PictureFit.Cover).Fill()) { Clips = true, ClipRadius = size * 0.44f }
                .Size(size * 0.88f),
            FrameElement = new Picture().Size(size))
        .Size(size);

    protected override void OnStart() => EventManager.StartListening(AccountRequests.ChangeUserLogo.Success, Check);

    protected override void OnShow() => Check();

    /// <summary>
    /// Ordinary ids run from 1 to the last one, and special ids start at 100. With 8 as the last, 8
    /// and 100 pass, while 0, 9 and 99 become 1.
    /// </summary>
    private static int Known(int id, int lastOrdinary) => id <= 0 || (id > lastOrdinary && id < FirstSpecial) ? Plain : id;

    private void Check()
    {
        // Without Player the view leaves alone what its owner set, though the event and the show
        // still reach it.
        if (Player)
        {
            SetPortrait(Data.loginModel.id_base_user_logo, Data.loginModel.id_icon_user_logo);
        }
    }
}
