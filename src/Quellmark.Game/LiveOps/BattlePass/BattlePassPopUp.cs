/*
 * Fills itself from the current pass each time it is shown, and its buttons lead either to closing
 * it or to the pass in the lobby.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>The daily offer of the pass among the sign-in popups: the season and the time it has left.</summary>
public sealed class BattlePassPopUp : View
{
    private readonly Picture _background = new Picture("quests/backdrop", PictureFit.Cover).Size(780, 420);
    private readonly Label _time = new(Styles.Figure.In(Theme.PaleGold));

    public void SetData()
    {
        // With no current pass, the picture and the time stay as they last were: at first, the
        // default backdrop and an empty label.
        if (QuestRules.Pass is { } pass)
        {
            _background.Source = Database.instance._SOC._icons.GetQuestImageSeason($"{pass.id}");
            // The time left is worked out only when SetData runs, so it does not count down while
            // the popup stays open.
            _time.Text = QuestRules.PassTimeLeft(pass);
        }
    }

    public void Close() => PopUpController.instance.CloseBattlePass();

    public void OpenBattlePass()
    {
        PopUpController.instance.CloseAll();
        CanvasLobbyController.instance.OpenBattlePass();
    }

    protected override void OnShow() => SetData();

    protected override Widget Build() =>
        Kit.Popup("BP_PopupTitle", Close,
            new Widget(_background, new Row(8, new Picture("kit/clock").Size(44), _time).Padded(20, 8).Skinned(Skins.Pill).Float(Anchor.BottomLeft, 20, 20))
            { Clips = true, ClipRadius = 24 },
            new Label(Styles.InkBody, "BP_PopupText").FillWidth(),
            Kit.Button("BP_PopupGo", OpenBattlePass, ButtonLook.Gold).Named("GoBattlePass"));
}
