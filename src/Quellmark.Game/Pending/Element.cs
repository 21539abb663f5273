namespace Quellmark.Game.Data;

public partial class Element
{
}
