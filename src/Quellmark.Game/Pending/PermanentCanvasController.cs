/*
 * Holds two GameObjects, created with it, for mission and potion pop-ups.
 */
namespace Quellmark.Game.Ui;

public partial class PermanentCanvasController
{
    public GameObject _mission_appears_go = new();
    public GameObject PopUpPotions = new();
}
