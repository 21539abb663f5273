namespace Quellmark.Game.Ui;

public partial class PermanentCanvasController
{
    public GameObject _mission_appears_go = new();
    public GameObject PopUpPotions = new();
    public GameObject FeedbackBulletTime = new();
    public GameObject BulletTimeUlti = new();
    public Widget BuyScreen => new();
    public Widget BuyScreenMons => new();
    public Widget RateUsGO => new();
}
