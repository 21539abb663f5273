namespace Quellmark.Game.Combat;

public partial class UIBuffController : Component
{
}
