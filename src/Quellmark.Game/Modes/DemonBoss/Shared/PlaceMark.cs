namespace Quellmark.Game.Modes;

/// <summary>A hunter's place in a boss's damage ranking: its number on a medal on the podium, the number alone after it.</summary>
public sealed class PlaceMark : Widget
{
    private const int Podium = 3;

    private readonly Picture _medal;
    private readonly Label _number;

    public PlaceMark(float size, TextStyle podium, TextStyle after)
    {
        this.Size(size);
        (Podiums, After) = (podium, after);
        _medal = AddChild(new Picture().Fill());
        _number = AddChild(new Label(after).Fill());
    }

    private TextStyle Podiums { get; }

    private TextStyle After { get; }

    public void Show(int position)
    {
        var medal = position is >= 1 and <= Podium;
        _medal.SetActive(medal);
        _medal.Source = $"kit/medallion-{position switch { 1 => "gold", 2 => "indigo", _ => "red" }}";
        _number.Style = medal ? Podiums : After;
        _number.Text = Loc.Number(position);
    }
}
