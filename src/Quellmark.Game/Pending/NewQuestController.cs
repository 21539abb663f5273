/*
 * Exposes DataManager's quest system model, which can be null.
 */
namespace Quellmark.Game.LiveOps;

public partial class NewQuestController : Component
{
    public GetQuestSystemModel? gqsm => DataManager.instance.gqsm;
}
