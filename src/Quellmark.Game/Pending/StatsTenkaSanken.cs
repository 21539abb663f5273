namespace Quellmark.Game.Combat;

public partial class StatsTenkaSanken
{
}
