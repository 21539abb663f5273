/*
 * Warns that the raid's level exceeds the player's resistance and hands the choice back to the
 * caller. Show must come first, as it sets both figures and the two callbacks, which do nothing
 * until then. Closing the popup counts as declining.
 */
namespace Quellmark.Game.Modes;

/// <summary>The island's corruption is beyond the player's resistance: the fight may go ahead all the same.</summary>
public sealed class RaidDangerPopup : View
{
    private readonly Label _level = new(Styles.InkFigure), _resist = new(Styles.InkFigure);
    private Action _goAhead = () => { }, _declined = () => { };

    public void Show(uint level, Action goAhead, Action declined)
    {
        _level.Text = Loc.Number(level);
        _resist.Text = Loc.Number(SelectRaidController.Resistance());
        (_goAhead, _declined) = (goAhead, declined);
    }

    /// <summary>
    /// Hides the popup before calling back, so a callback that opens it again is not undone.
    /// StartFightWarning keeps the same order.
    /// </summary>
    public void CloseWarningResist()
    {
        SetActive(false);
        _declined();
    }

    public void StartFightWarning()
    {
        SetActive(false);
        _goAhead();
    }

    protected override Widget Build() => Kit.Popup(
        "RaidBoss_Danger_Title", CloseWarningResist,
        new Picture("kit/warning").Size(120),
        new Label(Styles.InkBody, "RaidBoss_Danger_Text").FillWidth(),
        new Row(16, new Label(Styles.InkCaption, "RaidBoss_Danger_Level"), _level, new Label(Styles.InkCaption, "RaidBoss_Danger_Resist"), _resist),
        new Row(
            24,
            Kit.Button("RaidBoss_Confirm_No", CloseWarningResist, ButtonLook.Secondary).Named("RaidDangerBack"),
            Kit.Button("RaidBoss_Danger_Fight", StartFightWarning).Named("RaidDangerFight")))
        .OnLayer(Layers.Popups).Named("RaidDanger");
}
