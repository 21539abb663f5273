namespace Quellmark.Harness;

public partial class Driver
{
    private const float FaintestVisible = 0.1f;
    private const int FramesPerLook = 3;

    /// <summary>Every widget that is shown and not faded out, covered or not.</summary>
    public IEnumerable<Widget> Shown =>
        World.ActiveObjects.OfType<Widget>().Where(widget => !widget.IsDoomed && widget.VisibleAlpha > FaintestVisible);

    /// <summary>The controls that a tap on their middle would reach now.</summary>
    public IEnumerable<Widget> Reachable => Shown.Where(widget => widget.IsControl && Reaches(widget));

    public static Vector2 MiddleOf(Widget widget) => widget.ToScreen(new Vector2(0.5f));

    /// <summary>Whether a shown widget has this name, or a shown label holds this text or the text of this key.</summary>
    public bool Sees(string what) => Matching(what, exactly: false).Any();

    public Widget WaitFor(string what, float seconds = Patience) =>
        Eventually(() => Sees(what) || (ReadPastLeagueResultsIfThere() && Sees(what)), seconds, FramesPerLook)
            ? Matching(what, exactly: false).First()
            : throw Failure($"Never saw \"{what}\"");

    public void WaitForGone(string what, float seconds = Patience)
    {
        if (!Eventually(() => !Sees(what), seconds, FramesPerLook))
        {
            throw Failure($"\"{what}\" never went away");
        }
    }

    /// <summary>Whether <see cref="Tap(string, float)"/> would find it at once, without scrolling.</summary>
    public bool CanTap(string what) => Matching(what, exactly: true).Any(Reaches);

    /// <summary>Whether a tap on the widget's middle lands on it, on the control it is part of, or on a control in it.</summary>
    public bool Reaches(Widget widget) =>
        widget.ActiveInHierarchy
        && MiddleOf(widget) is var middle
        && Screen.Bounds.Contains(middle.X, middle.Y)
        && World.Ui.WidgetAt(middle) is { IsControl: true, Interactable: true } hit
        && (widget.IsUnder(hit) || hit.IsUnder(widget));

    /// <summary>The scene, what can be pressed and what can be read: for a failure's message.</summary>
    public string DescribeScreen()
    {
        World.Activate();
        var views = Shown.Where(widget => widget.Get<View>() is not null).Select(PathOf).Distinct();
        var texts = Shown.OfType<Label>().Select(label => label.PlainText.ReplaceLineEndings(" ")).Where(text => text.Length > 0);
        var middle = World.Ui.WidgetAt(new Vector2(Screen.Width, Screen.Height) / 2);
        return $"""
            Scene: {Scene}; the middle of the screen is taken by: {(middle is null ? "nothing" : PathOf(middle))}
            Can press: {string.Join(", ", Reachable.Select(Describe).Distinct())}
            Views: {string.Join(", ", views.Select(path => path.Split('/')[^1]).Distinct())}
            Texts: {string.Join(" | ", texts.Distinct())}
            """;
    }

    /// <summary>The names from the root down to a widget.</summary>
    public static string PathOf(GameObject widget) => (widget as Widget)?.Path ?? widget.ToString();

    private static string Describe(Widget control) =>
        control.Name.Length > 0 ? control.Name
        : control.Descendants().OfType<Label>().FirstOrDefault()?.PlainText ?? $"unnamed in {PathOf(control)}";

    private static bool IsCalled(GameObject widget, string what, bool exactly) =>
        widget.Name == what
        || (widget is Label { PlainText: var text }
            && (Loc.Has(what) ? RichText.Parse(Loc.Text(what)).Plain : what) is var wanted
            && (exactly ? text == wanted : text.Contains(wanted, StringComparison.Ordinal)));

    private static bool IsInside(GameObject widget, string name) =>
        widget.Parent is { } parent && (parent.Name == name || IsInside(parent, name));

    /// <summary>"Outer > inner" looks for inner only under a widget named Outer.</summary>
    private IEnumerable<Widget> Matching(string what, bool exactly)
    {
        World.Activate();
        var steps = what.Split(" > ");
        return Shown.Where(widget => IsCalled(widget, steps[^1], exactly) && steps[..^1].All(outer => IsInside(widget, outer)));
    }
}
