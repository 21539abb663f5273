/*
 * A tutorial is due while the login's list holds its enum number.
 */
namespace Quellmark.Game.Data;

public partial class DataManager
{
    public bool IsTutorialDue(DueTutorial tutorial) => loginModel.tutorial_funnel_no_lineal_list.Exists(due => due.id == (int)tutorial);
}
