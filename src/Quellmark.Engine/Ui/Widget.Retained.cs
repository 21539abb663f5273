using System.Collections.Concurrent;
using System.Reflection;

namespace Quellmark.Engine;

public partial class Widget
{
    /// <summary>Whether each kind of widget says in <see cref="DescribeLook"/> everything that its own drawing depends on.</summary>
    private static readonly ConcurrentDictionary<Type, bool> Described = new();

    private RetainedLook? _retained;

    /// <summary>
    /// In a window, keeps what it and its children draw as one picture on the graphics card, drawn anew only when their
    /// look changes. For something with many parts that stays still while it moves about, such as the cell of a list.
    /// </summary>
    public bool Retains
    {
        get => _retained is not null;
        set => _retained = Switched(_retained, value, () => new RetainedLook(this));
    }

    /// <summary>The component that a way of drawing stands for, added when it is switched on and removed when off.</summary>
    private T? Switched<T>(T? held, bool on, Func<T> make) where T : Component
    {
        if (on && held is null)
        {
            return Add(make());
        }

        if (!on && held is not null)
        {
            held.RemoveFromObject();
            return null;
        }

        return held;
    }

    /// <summary>
    /// Writes down whatever its own drawing depends on beyond what every widget has. A kind of widget that paints by its
    /// own means must say here what that depends on, or nothing that holds it is ever retained.
    /// </summary>
    protected virtual void DescribeLook(LookRecord look) { }

    /// <summary>Writes down its look and its children's, or says that it cannot, because some part of it is not described.</summary>
    internal bool WriteLook(LookRecord look)
    {
        if (!Described.GetOrAdd(GetType(), DescribesItsPainting))
        {
            return false;
        }

        look.Add(this);
        look.Add(IsDoomed);
        look.Add(Alpha);
        look.Add(Greyed);
        look.Add(Background);
        look.Add(Color);
        look.Add(Clips);
        look.Add(ClipRadius);
        look.Add(new Vector2(Bounds.Width, Bounds.Height));
        DescribeLook(look);
        for (var index = 0; index < Components.Count; index++)
        {
            if (Components[index] is IWidgetPainter and Component { IsShown: true })
            {
                return false;
            }
        }

        for (var index = 0; index < Children.Count; index++)
        {
            if (Children[index] is Widget { ActiveSelf: true, Layer: null } child)
            {
                look.Add(child.ToParent);
                if (!child.WriteLook(look))
                {
                    return false;
                }
            }
        }

        look.AddEndOfChildren();
        return true;
    }

    internal void DrawOwnLook(Painter painter)
    {
        Paint(painter);
        PaintComponents(painter);
        DrawChildren(painter);
    }

    private static bool DescribesItsPainting(Type type)
    {
        const BindingFlags own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var described = type.GetMethod(nameof(DescribeLook), own)!.DeclaringType!;
        return type.GetMethod(nameof(Paint), own)!.DeclaringType!.IsAssignableFrom(described)
            && type.GetMethod(nameof(DrawChildren), own)!.DeclaringType!.IsAssignableFrom(described);
    }
}
