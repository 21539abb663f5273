namespace Quellmark.Game.Combat;

public partial class AutomaticGameController : Component
{
    public int speed_automatic;
}
