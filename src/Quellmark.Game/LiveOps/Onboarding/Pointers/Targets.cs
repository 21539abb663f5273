namespace Quellmark.Game.LiveOps;

/// <summary>Ways to find what a pointer points at, among the widgets that are shown at that moment.</summary>
public static class Targets
{
    /// <summary>The first widget of that name; "Outer > inner" looks only under a widget named Outer.</summary>
    public static Func<Widget?> Named(string path) => () => All(path).FirstOrDefault();

    public static Func<Widget?> Last(string path) => () => All(path).LastOrDefault();

    /// <summary>The first view of a kind that the test accepts.</summary>
    public static Func<Widget?> ViewOf<T>(Func<T, bool> test) where T : View =>
        () => World.Current.FindAll<T>().FirstOrDefault(view => !view.Root.IsDoomed && test(view))?.Root;

    private static IEnumerable<Widget> All(string path) => path.Split(" > ")
        .Aggregate(
            (IEnumerable<GameObject>)[World.Current.SceneRoot, World.Current.Survivors],
            (outer, name) => outer.SelectMany(each => each.Descendants()).Where(each => each.Name == name && !each.IsDoomed))
        .OfType<Widget>();
}
