/*
 * Calendar view that swaps the calendar pop-up for the calendar screen when shown.
 */
namespace Quellmark.Game.LiveOps;

public partial class CalendarController : View
{
    protected override Widget Build() => new();
    /// <summary>
    /// Both steps sit in the callback given to After, so the pop-up is closed before the screen is
    /// requested.
    /// </summary>
    protected override void OnShow() => After(0, () => { PopUpController.instance.ClosePopUp(PopUpType.Calendar); Unbuilt.Screen("calendar"); });
}
