namespace Quellmark.Harness;

public partial class Driver
{
    /// <summary>
    /// The first sign of waiting on show (a wheel, a connecting line, the loading screen's wheel), or null. A popup that
    /// stands over it is what the player reads meanwhile; a sign in the open popup itself is that popup's own and counts.
    /// </summary>
    public string? WaitingSignShown()
    {
        var shown = Shown.ToHashSet();
        var popups = shown.OfType<PopupFrame>().Where(frame => !frame.IgnoresInput).ToList();
        return World.FindAll<WaitingSign>()
            .Select(sign => (Widget)sign.Object)
            .Where(sign => shown.Contains(sign) && popups.TrueForAll(sign.IsUnder))
            .Select(PathOf)
            .FirstOrDefault();
    }
}
